using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.dumpling;

/// <summary>What one dumpling dish's filling is made of: the colours of its pieces and of the minced mix.</summary>
public sealed record FillingPalette(string Key, Color[] Pieces, Color Mix, Color MixDark)
{
    /// <summary>Chives and pork, with a little leek.</summary>
    public static readonly FillingPalette Chive = new(
        "Chive",
        new[] { Color.FromHex("#5FC24A"), Color.FromHex("#F3A1A6"), Color.FromHex("#3E9E34"), Color.FromHex("#FFE9E2"), Color.FromHex("#E07F8A") },
        Color.FromHex("#EBB3A9"),
        Color.FromHex("#B87868"));

    /// <summary>Pork, mushroom, carrot and celery.</summary>
    public static readonly FillingPalette Steamed = new(
        "Steamed",
        new[] { Color.FromHex("#F3A1A6"), Color.FromHex("#9A6440"), Color.FromHex("#F59A3E"), Color.FromHex("#86CF5C"), Color.FromHex("#FFE2D8") },
        Color.FromHex("#F0B294"),
        Color.FromHex("#B8704E"));

    public static IReadOnlyList<FillingPalette> All { get; } = new[] { Chive, Steamed };

    /// <summary>The palette of a dumpling dish; the chive one for any other name.</summary>
    public static FillingPalette Of(string dish) => dish == "三鲜蒸饺" ? Steamed : Chive;
}
