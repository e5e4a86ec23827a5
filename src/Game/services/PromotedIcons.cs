/*
 * Registers drawing recipes under "Sprite/" names, so that other code can load the icons and row
 * backgrounds as sprites. The module initializer only hands Install to the engine's runtime; the
 * catalog is filled when Install runs.
 */
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.services;

/// <summary>Icons of the promoted-app list and the item backgrounds of the full list, painted by the art kit.</summary>
public static class PromotedIcons
{
    /// <summary>
    /// SponsorCardView loads three of these by name, so a renamed entry must change there too.
    /// </summary>
    private static readonly (string Name, string Emoji, string Top, string Bottom)[] Icons =
    {
        ("SushiMazeIcon", "🍣", "#FFD7A8", "#F59E5B"),
        ("PillGameIcon", "💊", "#CDEBFF", "#6FB7F2"),
        ("HarvestingFruitIcon", "🍎", "#D9F5C5", "#7BC96F"),
        ("AnimalDinerIcon", "🐱", "#FFE9B0", "#F7B955"),
    };

    public static void Install()
    {
        foreach (var (name, emoji, top, bottom) in Icons)
        {
            ArtCatalog.Register("Sprite/" + name, ArtRecipe.Vector(200, 200, c =>
            {
                // The square spans 8 to 192 on the 200-unit canvas, leaving 8 units on each side
                // for the outline and shadow.
                c.RoundRect(8, 8, 184, 184, 40, ArtFill.Vertical(top, bottom), new ArtStroke(Color.FromHex("#FFFFFF"), 6), ArtShadow.Soft);
                c.Emoji(emoji, 100, 96, 120);
            }));
        }

        // Alternate rows of the full list sit on a second card colour.
        ArtCatalog.Register("Sprite/车厢1", Card("#FFF6E6", "#FFE2B8"));
        ArtCatalog.Register("Sprite/车厢2", Card("#FFFFFF", "#FFEDE6"));
    }

    /// <summary>
    /// Both row cards share this shape and differ only in gradient: 628 by 188 placed at 6, 6
    /// leaves a 6-unit margin inside 640 by 200.
    /// </summary>
    private static ArtRecipe Card(string top, string bottom) => ArtRecipe.Vector(640, 200, c =>
        c.RoundRect(6, 6, 628, 188, 36, ArtFill.Vertical(top, bottom), new ArtStroke(Color.FromHex("#E0A36A"), 5), ArtShadow.Soft));

#pragma warning disable CA2255 // registers with the engine's start-up like the engine modules do
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Register() => EngineRuntime.AddInstaller(Install);
#pragma warning restore CA2255
}
