/*
 * Holds the orchard levels as plain data, one FruitLevelSpec per entry, with no logic of its own.
 * An entry's place in the array is its zero-based level index, so reordering entries renumbers the
 * levels. Difficulty comes from the bow's height, the props, the rope lengths and the seconds per
 * fruit.
 */
using System.Numerics;

namespace AnimalDiner.Game.scenes.fruit;

/// <summary>The 15 orchard levels, easy to hard: more fruits, shorter times, fewer spare arrows.</summary>
public static class HarvestingFruitLevels
{
    /// <summary>
    /// The two bow positions share x -6.6 and differ by 3 in height. They must stay above All,
    /// because static fields are initialised in the order they are written and All copies their
    /// values.
    /// </summary>
    private static readonly Vector2 Low = new(-6.6f, -2.4f);
    private static readonly Vector2 High = new(-6.6f, 0.6f);

    /// <summary>
    /// Each entry reads arrows, star threshold, bow, fruits, props: the first gives 5 arrows,
    /// threshold 3 and one fruit pinned at (1.5, 4.2) on a rope of 2.2. A hang without a fourth
    /// number gets the default 40 seconds; entries 11 to 13 set 30, and the last two 25.
    /// </summary>
    public static readonly FruitLevelSpec[] All =
    {
        new(5, 3, Low, new[] { new FruitHang(1.5f, 4.2f, 2.2f) }, Array.Empty<FruitProp>()),
        new(6, 3, Low, new[] { new FruitHang(0f, 4.2f, 2f), new FruitHang(3.5f, 4.2f, 2.6f) }, Array.Empty<FruitProp>()),
        new(6, 3, Low, new[] { new FruitHang(-1f, 4.3f, 1.6f), new FruitHang(4f, 4.3f, 2.8f) }, new[] { new FruitProp("crate", 6.5f, -3.45f) }),
        new(7, 3, Low, new[] { new FruitHang(-1.5f, 4.3f, 2f), new FruitHang(1.5f, 4.3f, 2.4f), new FruitHang(4.5f, 4.3f, 2f) }, Array.Empty<FruitProp>()),
        new(5, 2, Low, new[] { new FruitHang(5f, 4.4f, 1.8f) }, new[] { new FruitProp("crate", 2.5f, -3.45f), new FruitProp("crate", 2.5f, -2.35f) }),
        new(6, 3, Low, new[] { new FruitHang(2f, 4.4f, 2f), new FruitHang(6f, 4.4f, 2.4f) }, new[] { new FruitProp("bubble", -2.5f, -2.4f) }),
        new(6, 3, Low, new[] { new FruitHang(0.5f, 4.4f, 2.4f), new FruitHang(3f, 4.4f, 1.6f) }, new[] { new FruitProp("bomb", 6.5f, -3.4f) }),
        new(5, 2, Low, new[] { new FruitHang(2.5f, 4.4f, 2.2f), new FruitHang(4.5f, 4.4f, 3f), new FruitHang(6.5f, 4.4f, 2.2f) }, Array.Empty<FruitProp>()),
        new(6, 3, High, new[] { new FruitHang(-1f, 4.5f, 1.4f), new FruitHang(2f, 4.5f, 2.6f) }, Array.Empty<FruitProp>()),
        new(6, 2, High, new[] { new FruitHang(1f, 4.5f, 2f), new FruitHang(5f, 4.5f, 2f) }, new[] { new FruitProp("bomb", 3f, -3.4f), new FruitProp("crate", 6.8f, -3.45f) }),
        new(7, 3, Low, new[] { new FruitHang(-2f, 4.5f, 1.6f, 30f), new FruitHang(1f, 4.5f, 2.8f, 30f), new FruitHang(4f, 4.5f, 1.6f, 30f) }, Array.Empty<FruitProp>()),
        new(6, 2, Low, new[] { new FruitHang(3f, 4.5f, 2.2f, 30f), new FruitHang(6.5f, 4.5f, 2.8f, 30f) }, new[] { new FruitProp("bubble", -3f, 0f) }),
        new(7, 3, High, new[] { new FruitHang(0f, 4.6f, 2f, 30f), new FruitHang(2.5f, 4.6f, 3f, 30f), new FruitHang(5f, 4.6f, 2f, 30f) }, new[] { new FruitProp("bomb", 7f, -3.4f) }),
        new(7, 3, Low, new[] { new FruitHang(-1.5f, 4.6f, 2.4f, 25f), new FruitHang(1.5f, 4.6f, 1.6f, 25f), new FruitHang(4.5f, 4.6f, 2.4f, 25f), new FruitHang(6.8f, 4.6f, 1.8f, 25f) }, Array.Empty<FruitProp>()),
        new(6, 2, Low, new[] { new FruitHang(0f, 4.6f, 2.8f, 25f), new FruitHang(3f, 4.6f, 1.8f, 25f), new FruitHang(6f, 4.6f, 2.8f, 25f) }, new[] { new FruitProp("crate", -2f, -3.45f), new FruitProp("bomb", 4.5f, -3.4f) }),
    };
}
