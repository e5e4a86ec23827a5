/*
 * Follows a finished meal from its phase times to the stars, coins and best times on the score
 * card. The first tests rate hand-made meals with MealScore.Rate alone; the next passes ratings on
 * to the best-times store through Record. The last ones load the restaurant with ServedNoodles and
 * run frames until the card shows, reading its texts and checking that coins come only after it
 * has gone. ServedNoodles returns before any frame is run, so a test can still set earlier bests
 * or assist mode ahead of the rating.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;
using AnimalDiner.Game.restaurant;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.scenes.home;

namespace AnimalDiner.Game.Tests.restaurant;

public class ScoreCardTests
{
    // The noodles' pars are 20, 20 and 35 s; three phases bring 180 s of reference time.
    public static TheoryData<float[], float, bool, string, int> Meals => new()
    {
        // phase times, total, time counted, stars (one letter a phase), coins
        { new[] { 15f, 25f, 35f }, 75f, true, "*-*", 3 },
        { new[] { 20.5f, 19.9f, 10f }, 144f, true, "-**", 3 },
        { new[] { 60f, 50f, 40f }, 150f, true, "---", 2 },
        { new[] { 60f, 60f, 61f }, 181f, true, "---", 1 },
        { new[] { 60f, 60f, 61f }, 181f, false, "---", 3 },
    };

    /// <summary>
    /// Limits are inclusive: in the first meal 35 s against a par of 35 earns a star, and in the
    /// second a total of 144 s, four fifths of 180, still earns three coins. Up to 180 s brings two
    /// coins, beyond it one; a time that is not counted brings three. The total is rated as given,
    /// not summed from the phases: the second meal's phases add up to only 50.4 s.
    /// </summary>
    [Theory]
    [MemberData(nameof(Meals))]
    public void A_meal_is_rated_phase_by_phase_against_its_pars_and_as_a_whole_by_its_total(float[] times, float total, bool counted, string stars, int coins)
    {
        var meal = Meal("炒面", ("做面条", times[0]), ("切菜板", times[1]), ("炒面条", times[2]));

        var score = MealScore.Rate("炒面", total, 180f, meal, counted);

        Assert.Equal(new[] { "做面条", "切菜板", "炒面条" }, score.Phases.Select(p => p.Phase));
        // A rated phase has nullable seconds, because a phase may have no time; the casts make the
        // two sequences comparable.
        Assert.Equal(times.Select(t => (float?)t), score.Phases.Select(p => p.Seconds));
        Assert.Equal(new float?[] { 20f, 20f, 35f }, score.Phases.Select(p => p.Par));
        Assert.Equal(stars, string.Concat(score.Phases.Select(p => p.Star ? '*' : '-')));
        Assert.Equal((coins, counted, 144f, 180f), (score.Coins, score.TimeCounted, score.ThreeCoinsWithin, score.TwoCoinsWithin));
    }

    [Fact]
    public void Rows_follow_the_cooking_order_and_a_phase_without_a_time_keeps_its_row_without_a_star()
    {
        // Finished out of order (a restart) and one phase lost; a time of another dish's meal is not this one's.
        var meal = Meal("炒面", ("炒面条", 30f), ("做面条", 12f));
        // The rows take their order from the dish: 炒面条 was recorded first but stands last. 12 s is
        // within 20 and 30 s within 35, so both keep their stars.
        var score = MealScore.Rate("炒面", 42f, 180f, meal, timeCounted: true);
        Assert.Equal(new[] { ("做面条", (float?)12f, true), ("切菜板", null, false), ("炒面条", 30f, true) }, score.Phases.Select(p => (p.Phase, p.Seconds, p.Star)));

        // The meal names another dish, so its times are passed over, while all five phases of this
        // dish still get a row.
        var other = MealScore.Rate("豆腐", 42f, 300f, meal, timeCounted: true);
        Assert.All(other.Phases, p => Assert.Null(p.Seconds));
        Assert.Equal(5, other.Phases.Count);

        // No time recorded at all: the rating falls to one coin.
        Assert.Equal(1, MealScore.Rate("炒面", 0f, 0f, null, timeCounted: true).Coins);
    }

    [Fact]
    public void Recording_marks_only_the_phases_and_the_total_that_beat_their_bests()
    {
        EngineHarness.StartFresh();
        var store = BestTimes.Instance;
        store.RecordPhase("炒面", "做面条", 10f);
        store.RecordDish("炒面", 70f);
        var meal = Meal("炒面", ("做面条", 15f), ("切菜板", 25f), ("炒面条", 35f));

        // A first time is the best so far but no new best; only beating an earlier one is.
        var score = MealScore.Rate("炒面", 75f, 180f, meal, timeCounted: true).Record(store);
        // 15 s and 75 s miss the stored 10 and 70. 切菜板 at 25 s is stored as the best but not
        // marked, although BestTimes.RecordPhase itself returns true for a first time.
        Assert.Equal(new[] { false, false, false }, score.Phases.Select(p => p.NewBest));
        Assert.False(score.NewBestDish);
        Assert.Equal((2, 10f, 25f), (store.CookedCount("炒面"), store.BestPhase("炒面", "做面条"), store.BestPhase("炒面", "切菜板")));
        var again = MealScore.Rate("炒面", 69f, 180f, Meal("炒面", ("做面条", 9f), ("切菜板", 26f), ("炒面条", 34f)), timeCounted: true).Record(store);
        // 9 beats 10, 26 misses 25 and 34 beats 35; the 25 and 35 were stored by the meal just
        // before. The total of 69 beats 70.
        Assert.Equal(new[] { true, false, true }, again.Phases.Select(p => p.NewBest));
        Assert.True(again.NewBestDish);

        // A meal whose time does not count is counted, and records no best however fast.
        var uncounted = MealScore.Rate("炒面", 5f, 180f, Meal("炒面", ("做面条", 1f)), timeCounted: false).Record(store);
        Assert.DoesNotContain(uncounted.Phases, p => p.NewBest);
        // Four meals: one from RecordDish above and three from Record. The uncounted 1 s and 5 s
        // leave the bests at 9 and 69.
        Assert.Equal((4, 69f, 9f), (store.CookedCount("炒面"), store.BestDish("炒面"), store.BestPhase("炒面", "做面条")));
    }

    [Theory]
    [InlineData(false, "炒面 · 成绩单", "做面条", "2:24内得3枚金币 · 3:00内得2枚")]
    [InlineData(true, "Fried Noodles · Score Card", "Make the Noodles", "3 coins within 2:24 · 2 within 3:00")]
    public void The_served_customer_shows_the_card_before_its_coins_and_a_tap_on_its_button_brings_them(bool english, string title, string firstRow, string rule)
    {
        var host = ServedNoodles(english, (15f, "做面条"), (25f, "切菜板"), (35.06f, "炒面条"));
        // These bests are set before the first frame, so the rating meets them: 15 s misses 9, 25
        // s beats 30 and the total of 75.06 s beats 80. 炒面条 has no earlier time and so gets no
        // mark.
        var best = BestTimes.Instance;
        best.RecordPhase("炒面", "做面条", 9f);
        best.RecordPhase("炒面", "切菜板", 30f);
        best.RecordDish("炒面", 80f);
        var card = SceneObject.FindComponent<ScoreCard>()!;
        Assert.True(host.RunUntil(() => card.IsShowing, 30f));

        // The card plays in; no coin yet, and the rating was taken before the clock was reset.
        Assert.Empty(RestaurantBot.Coins());
        Assert.Equal(0f, DataManager.Instance.GetGameData().makeTime);
        Assert.True(host.RunUntil(() => card.IsReady, 5f));
        Assert.Equal(title, card.textTitle!.Value);
        var rows = card.rows.Where(r => r.SceneObject.ActiveSelf).ToList();
        Assert.Equal(3, rows.Count);
        Assert.Equal(firstRow, rows[0].textName!.Value);
        // 35.06 s reads as 0:35.0 because the tenths are cut, yet it misses its star: the par of
        // 35 is compared with the full time, not the shown one.
        Assert.Equal(new[] { "0:15.0", "0:25.0", "0:35.0" }, rows.Select(r => r.textTime!.Value));
        Assert.Equal(new[] { "0:20", "0:20", "0:35" }, rows.Select(r => r.textPar!.Value));
        Assert.Equal(new[] { true, false, false }, rows.Select(r => r.Row!.Star));
        Assert.Equal(new[] { false, true, false }, rows.Select(r => r.objNewBest!.ActiveSelf));
        Assert.Equal(("1:15.0", rule, "+3"), (card.textTotal!.Value, card.textRule!.Value, card.textCoins!.Value));
        Assert.True(card.objTotalBest!.ActiveSelf);
        Assert.InRange(card.imageDimmer!.DisplayColor.A, 0.5f, 0.6f);

        // The card fits the screen with the most phases any dish has.
        Assert.InRange(card.rectCard!.SizeDelta.Y + ((7 - 3) * card.rowHeight), 0f, 1080f - 60f);

        host.Tap(BotContext.ScreenPointOf(SceneObject.Find(ScoreCardSetup.GoName)!));
        Assert.True(host.RunUntil(() => RestaurantBot.Coins().Count == 3, 2f));
        Assert.False(card.IsShowing);
        Assert.False(card.objWhole!.ActiveSelf);
    }

    [Fact]
    public void A_tap_while_the_card_plays_in_completes_it_and_an_untouched_card_gives_way_by_itself()
    {
        var host = ServedNoodles(false, (15f, "做面条"), (25f, "切菜板"), (35f, "炒面条"));
        var card = SceneObject.FindComponent<ScoreCard>()!;
        Assert.True(host.RunUntil(() => card.IsShowing, 30f));
        // Three frames leave the card still playing in, so the tap below must only complete it. If
        // the same tap also closed the card, a player in a hurry would never see the result.
        host.Frames(3);
        Assert.False(card.IsReady);

        host.Tap(new Vector2(200, 900));
        Assert.True(card.IsReady);
        Assert.Equal("1:15.0", card.textTotal!.Value);
        Assert.Empty(RestaurantBot.Coins());

        // Half a second short of its timeout the card must still stand; then the coins must follow
        // without a tap.
        host.RunSeconds(card.timeout - 0.5f);
        Assert.True(card.IsShowing);
        Assert.True(host.RunUntil(() => RestaurantBot.Coins().Count == 3, 2f));
    }

    [Fact]
    public void With_assist_mode_on_the_card_says_the_slow_time_was_not_counted_and_keeps_no_best()
    {
        var host = ServedNoodles(false, (90f, "做面条"), (90f, "切菜板"), (90f, "炒面条"));
        // Assist mode has to be on before the frame that rates the meal, so it is set ahead of the
        // first one.
        AssistMode.On = true;
        var card = SceneObject.FindComponent<ScoreCard>()!;
        Assert.True(host.RunUntil(() => card.IsReady, 35f));

        // Three times 90 s is 270 s, shown as 4:30.0. Against 180 s that would earn one coin, but
        // uncounted it earns three. The meal still counts as cooked, with no best stored.
        Assert.Equal(("4:30.0", "辅助模式：用时不计入评价", "+3"), (card.textTotal!.Value, card.textRule!.Value, card.textCoins!.Value));
        Assert.All(card.imageCoins, c => Assert.Equal(1f, c.Color.A));
        Assert.Equal((1, (float?)null), (BestTimes.Instance.CookedCount("炒面"), BestTimes.Instance.BestDish("炒面")));
    }

    /// <summary>
    /// The last digit is cut, so 24.96 reads 0:24.9 and 59.99 without tenths 0:59. Minutes run on
    /// past the hour: 3725.55 s is 62 times 60 plus 5.55. A negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(17.8f, true, "0:17.8")]
    [InlineData(24.96f, true, "0:24.9")]
    [InlineData(59.99f, false, "0:59")]
    [InlineData(60f, true, "1:00.0")]
    [InlineData(336f, false, "5:36")]
    [InlineData(3725.55f, true, "62:05.5")]
    [InlineData(-2f, true, "0:00.0")]
    public void Times_read_as_minutes_seconds_and_tenths_never_rounded_up(float seconds, bool tenths, string shown) =>
        Assert.Equal(shown, ScoreCard.Clock(seconds, tenths));

    /// <summary>
    /// Makes a meal without touching the store. Its pairs are phase first, seconds second, the
    /// reverse of ServedNoodles.
    /// </summary>
    private static MealTimes Meal(string dish, params (string Phase, float Seconds)[] phases) =>
        new() { dish = dish, phases = phases.Select(p => new PhaseTime(p.Phase, p.Seconds)).ToList() };

    /// <summary>The restaurant as it loads after the noodles' last phase, with the given phase times.</summary>
    private static HeadlessHost ServedNoodles(bool english, params (float Seconds, string Phase)[] phases)
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        LanguageMgr.ChooseIfUnset(english ? LanguageMgr.Language.English : LanguageMgr.Language.Chinese);
        var store = DataManager.Instance;
        store.SaveSelectRole("小鹿");
        store.SaveSelectDish("炒面");
        store.SaveRoleTransform(new Vector3(0f, ResturantRole.SeatY, 0f), Vector3.One, 0f);
        var clock = 0f;
        foreach (var (seconds, phase) in phases)
        {
            // The cooking time is saved as a running total, while the 60 s of reference time is
            // added by each call. Three phases so reach 180 s, which gives the card's limits of
            // 2:24 and 3:00.
            clock += seconds;
            store.SaveMakeTimeAndAllTime(clock, 60f);
            BestTimes.Instance.RecordMealPhase("炒面", phase, seconds);
        }

        // The saves must all be in place before the scene loads, since the restaurant takes the
        // customer, the dish and the finished state from them.
        store.SaveGameState(GameState.onGameFinished);
        SceneManager.LoadImmediately(RestaurantScene.Name);
        return host;
    }
}
