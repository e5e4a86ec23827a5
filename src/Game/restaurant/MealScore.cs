using AnimalDiner.Game.flow;
using AnimalDiner.Game.save;

namespace AnimalDiner.Game.restaurant;

/// <summary>
/// Everything the score card shows of one meal: its rating (the coins and the total that decided them, from
/// the customer's one rule) and each phase against its par, with the times that beat an earlier best.
/// </summary>
public sealed record MealScore(string Dish, IReadOnlyList<PhaseScore> Phases, MealRating Rating, bool NewBestDish)
{
    public float MakeTime => Rating.MakeTime;

    public float AllTime => Rating.AllTime;

    public int Coins => Rating.Coins;

    /// <summary>False when assist mode kept the cooking time from counting.</summary>
    public bool TimeCounted => !Rating.Assist;

    /// <summary>Seconds within which the meal earns three coins, and two.</summary>
    public float ThreeCoinsWithin => MealRating.ThreeCoinShare * AllTime;

    public float TwoCoinsWithin => MealRating.TwoCoinShare * AllTime;

    public int Stars => Phases.Count(p => p.Star);

    /// <summary>Rates a meal by the customer's rule and lines up its phase times.</summary>
    public static MealScore Rate(string dish, float makeTime, float allTime, MealTimes? meal, bool timeCounted) =>
        Of(dish, ResturantRole.Rate(makeTime, allTime, timeCounted), meal);

    /// <summary>The card of a rated meal, with the rows in the dish's cooking order.</summary>
    public static MealScore Of(string dish, MealRating rating, MealTimes? meal)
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
        return new MealScore(dish, rows, rating, NewBestDish: false);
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
