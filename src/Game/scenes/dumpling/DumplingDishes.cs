using AnimalDiner.Game.art.dumpling;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.save;

namespace AnimalDiner.Game.scenes.dumpling;

/// <summary>The two dumpling dishes the filling and wrapping scenes serve, and how each one's filling is made.</summary>
public static class DumplingDishes
{
    public const string Chive = "韭菜煎饺";
    public const string Steamed = "三鲜蒸饺";

    /// <summary>Chops per stage of chopping, by dish: four stages, each leaving the filling finer.</summary>
    public static readonly IReadOnlyDictionary<string, int[]> ChopStages = new Dictionary<string, int[]>
    {
        [Chive] = new[] { 5, 5, 5, 5 },
        [Steamed] = new[] { 4, 5, 5, 6 },
    };

    /// <summary>The dish being cooked; the chive dumplings when the scene is opened on its own.</summary>
    public static string Selected
    {
        get
        {
            // a scene opened on its own has no save store yet, and one made inside a build has no files until it ends
            if (!DataManager.exists)
            {
                return Chive;
            }

            var dish = CookingDish.Name;
            return dish == Steamed ? Steamed : Chive;
        }
    }

    public static FillingPalette Palette => FillingPalette.Of(Selected);
}
