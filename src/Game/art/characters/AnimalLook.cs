/*
 * Holds the colour set of each animal and finds it by enum value or by name. The body painters and
 * skeleton builders take a look as their argument, so a colour changed here reaches each sprite
 * painted from it. Of is a plain index into All, while Find searches the names and may come back
 * empty-handed.
 */
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.characters;

/// <summary>Colours of one animal: fur, the lighter face/belly patch, its outfit and trousers or skirt.</summary>
public sealed record AnimalLook(AnimalKind Kind, string Name, Color Fur, Color Patch, Color Dark, Color Outfit, Color OutfitTrim, Color Pants)
{
    public static readonly Color Ink = Color.FromHex("#5A3626");

    /// <summary>
    /// The order must match AnimalKind, because Of uses the enum's number as the index: Deer is 2
    /// and so the third entry. A new animal needs its place in both lists.
    /// </summary>
    public static readonly IReadOnlyList<AnimalLook> All = new[]
    {
        new AnimalLook(AnimalKind.Dog, "小狗", Color.FromHex("#E9B27B"), Color.FromHex("#FFF1DC"), Color.FromHex("#9A5F35"), Color.FromHex("#5B8FEA"), Color.FromHex("#F6D35B"), Color.FromHex("#3F6DC4")),
        new AnimalLook(AnimalKind.Monkey, "小猴", Color.FromHex("#A86B3C"), Color.FromHex("#F8D4AA"), Color.FromHex("#6E4022"), Color.FromHex("#F9C93E"), Color.FromHex("#E8703A"), Color.FromHex("#D2553A")),
        new AnimalLook(AnimalKind.Deer, "小鹿", Color.FromHex("#CF8C4E"), Color.FromHex("#FFF0DA"), Color.FromHex("#8E5428"), Color.FromHex("#6CC07A"), Color.FromHex("#FFF6E0"), Color.FromHex("#4E9B5F")),
        new AnimalLook(AnimalKind.Raccoon, "浣熊", Color.FromHex("#A3A3B4"), Color.FromHex("#F4F2F6"), Color.FromHex("#4C4A5C"), Color.FromHex("#EE6F60"), Color.FromHex("#FFFFFF"), Color.FromHex("#5D6B9C")),
        new AnimalLook(AnimalKind.Rabbit, "小兔", Color.FromHex("#FFF6F2"), Color.FromHex("#FFD5DE"), Color.FromHex("#E7A8B8"), Color.FromHex("#F593BD"), Color.FromHex("#FFFFFF"), Color.FromHex("#E06FA3")),
        new AnimalLook(AnimalKind.Cat, "猫", Color.FromHex("#F4A64B"), Color.FromHex("#FFF4E4"), Color.FromHex("#C8712A"), Color.FromHex("#FFFFFF"), Color.FromHex("#E2463F"), Color.FromHex("#3B3549")),
    };

    public static AnimalLook Of(AnimalKind kind) => All[(int)kind];

    /// <summary>The look for a saved customer name ("小狗" ...), "猫"/"猫服务员" for the waiter, or an enum name; null if unknown.</summary>
    public static AnimalLook? Find(string name)
    {
        // The display name must match exactly, but the enum name may be in any case, so "小狗",
        // "Dog" and "dog" give the same look.
        foreach (var look in All)
        {
            if (look.Name == name || string.Equals(look.Kind.ToString(), name, StringComparison.OrdinalIgnoreCase))
            {
                return look;
            }
        }

        // The waiter's two extra names are compared exactly, case included; callers must handle
        // null for other names.
        return name is "猫服务员" or "CatWaiter" ? Of(AnimalKind.Cat) : null;
    }
}
