/*
 * Cooks each dish once and checks the times recorded for it against the pars in DishTable. The run
 * must also log the dish's score card and leave no meal in progress.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.language;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;

namespace AnimalDiner.Game.Tests.autoplay;

public class ScoreCardRunTests
{
    [Theory]
    [InlineData("三鲜蒸饺")]
    [InlineData("韭菜煎饺")]
    [InlineData("炒面")]
    [InlineData("凤梨酥")]
    [InlineData("豆腐")]
    [InlineData("炸虾")]
    public void The_scripted_player_beats_every_par_and_taps_through_the_score_card(string dish)
    {
        var (_, player) = MealRun.Play(dish);

        Assert.Null(player.Failure);
        Assert.True(Log.Contains("score card " + dish));
        var best = BestTimes.Instance;
        Assert.Equal(1, best.CookedCount(dish));
        foreach (var phase in DishTable.PhasesOf(dish))
        {
            // A first-time player gets about twice the scripted player's time; the par must stay above it.
            var taken = best.BestPhase(dish, phase);
            Assert.NotNull(taken);
            // The time must be at most 80% of par, so a par of 30 s allows 24 s; the lower bound
            // rejects a phase recorded with no time.
            Assert.InRange(taken!.Value, 0.1f, DishTable.ParOf(dish, phase)!.Value * 0.8f);
        }

        // With a single meal cooked, the dish's best is the sum of its phase bests, compared to
        // one decimal.
        Assert.Equal(DishTable.PhasesOf(dish).Sum(p => best.BestPhase(dish, p)!.Value), best.BestDish(dish)!.Value, 1);
        Assert.Null(best.CurrentMeal());
    }
}
