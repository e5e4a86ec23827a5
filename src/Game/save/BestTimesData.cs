namespace AnimalDiner.Game.save;

/// <summary>The best-times file's record: every dish cooked so far and the meal in progress. Field order is the saved key order.</summary>
public class BestTimesData
{
    public List<DishBest>? dishes = new();

    /// <summary>The meal being cooked; null between meals.</summary>
    public MealTimes? meal;

    public DishBest? Dish(string dish) => dishes?.FirstOrDefault(d => d.name == dish);
}
