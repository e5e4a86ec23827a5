using AnimalDiner.Game.flow;
using AnimalDiner.Game.save;

namespace AnimalDiner.Game.restaurant;

/// <summary>
/// The rating of one meal and everything the score card shows of it: each phase against its par, the total
/// that decided the rating and the coins it pays. The one place where cooking time becomes coins.
/// </summary>
public sealed record MealScore(string Dish, IReadOnlyList<PhaseScore> Phases, float MakeTime, float AllTime, int Coins, bool TimeCounted, bool NewBestDish)
{
    /// <summary>The share of the reference time within which a meal earns three coins, and two.</summary>
    public const float ThreeCoinShare = 0.8f;
    public const float TwoCoinShare = 1.0f;

    /// <summary>The most coins a meal pays.</summary>
    public const int MostCoins = 3;

    /// <summary>Seconds within which the meal earns three coins, and two.</summary>
    public float ThreeCoinsWithin => ThreeCoinShare * AllTime;

    public float TwoCoinsWithin => TwoCoinShare * AllTime;

    public int Stars => Phases.Count(p => p.Star);

    /// <summary>Coins for a cooking time ratio: 3 up to 0.8, 2 up to 1.0, otherwise (and for no time at all) 1.</summary>
    public static int CoinsFor(float makeTime, float allTime)
    {
        var r = makeTime / allTime;
        return r <= ThreeCoinShare ? 3 : r <= TwoCoinShare ? 2 : 1;
    }

    /// <summary>
    /// Rates a meal from the saved clock and its phase times, with the rows in the dish's cooking order.
    /// When the time does not count, the meal pays the most coins whatever it took.
    /// </summary>
    public static MealScore Rate(string dish, float makeTime, float allTime, MealTimes? meal, bool timeCounted)
    {
        var times = meal?.dish == dish ? meal.phases ?? new List<PhaseTime>() : new List<PhaseTime>();
        var order = DishTable.PhasesOf(dish);
        var names = order.Concat(times.Select(t => t.name!).Where(n => !order.Contains(n)));
        var rows = names.Select(phase =>
        {
            var seconds = times.FirstOrDefault(t => t.name == phase)?.seconds;
            var par = DishTable.ParOf(dish, phase);
            return new PhaseScore(phase, seconds, par, seconds != null && par != null && seconds <= par, NewBest: false);
        }).ToList();
        var coins = timeCounted ? CoinsFor(makeTime, allTime) : MostCoins;
        return new MealScore(dish, rows, makeTime, allTime, coins, timeCounted, NewBestDish: false);
    }

    /// <summary>
    /// Counts the meal in the best times and, when its time counted, records its phase and total times;
    /// returns the score with the times that beat an earlier best marked.
    /// </summary>
    public MealScore Record(BestTimes store)
    {
        if (!TimeCounted)
        {
            store.CountCooked(Dish);
            return this;
        }

        // A first time is kept as the best, but only beating an earlier best is marked as a new one.
        var rows = Phases.Select(p =>
        {
            if (p.Seconds is not { } s)
            {
                return p;
            }

            var earlier = store.BestPhase(Dish, p.Phase) != null;
            return p with { NewBest = store.RecordPhase(Dish, p.Phase, s) && earlier };
        }).ToList();
        var beaten = store.BestDish(Dish) != null;
        return this with { Phases = rows, NewBestDish = store.RecordDish(Dish, MakeTime) && beaten };
    }
}
