using AnimalDiner.Game.flow;

namespace AnimalDiner.Game.cooking.plating;

/// <summary>Lookups shared by the plating components: the dish being cooked and its first table row.</summary>
public static class PlatingTables
{
    public static string SelectedDish => CookingDish.Name ?? string.Empty;

    public static T? ForDish<T>(IEnumerable<T> rows, Func<T, string> key)
        where T : class
    {
        var dish = SelectedDish;
        return rows.FirstOrDefault(r => key(r) == dish);
    }
}
