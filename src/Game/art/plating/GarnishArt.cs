/*
 * Registers small plate garnishes in ArtCatalog, some drawn as vectors and some taken from emoji.
 * Register does its work on the first call and returns at once afterwards, and it has to run
 * before the names are looked up. The two sauces share SauceDish and differ only in the colours
 * they hand it.
 */
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.plating;

/// <summary>The little things that finish a plate: a carrot flower, dipping sauces, herbs and fruit.</summary>
public static class GarnishArt
{
    public const string CarrotFlower = "Art/Plating/Garnish/CarrotFlower";
    public const string Vinegar = "Art/Plating/Garnish/Vinegar";
    public const string Soy = "Art/Plating/Garnish/Soy";
    public const string ChiveSprig = "Art/Plating/Garnish/ChiveSprig";
    public const string Cilantro = "Art/Plating/Garnish/Cilantro";
    public const string Lemon = "Art/Plating/Garnish/Lemon";
    public const string Lettuce = "Art/Plating/Garnish/Lettuce";
    public const string Mint = "Art/Plating/Garnish/Mint";
    public const string PineappleSlice = "Art/Plating/Garnish/PineappleSlice";
    public const string Scallion = "Art/Plating/Garnish/Scallion";
    public const string Chili = "Art/Plating/Garnish/Chili";

    private static bool registered;

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        ArtCatalog.Register(CarrotFlower, ArtRecipe.Vector(140, 140, c =>
        {
            // Six petals, 60 degrees apart, with centres 34 pixels from the middle. Petal 1 lies
            // at (70 + 17, 70 + 29.4). Neighbouring centres are also 34 apart, so petals of radius
            // 28 overlap into a closed flower.
            for (var i = 0; i < 6; i++)
            {
                var a = i * MathF.PI / 3;
                c.Ellipse(70 + (34 * MathF.Cos(a)), 70 + (34 * MathF.Sin(a)), 28, 28, ArtFill.Radial("#FFB060", "#F0782A"), new ArtStroke(Color.FromHex("#B5501A"), 4));
            }

            // Painted last, to cover the inner ends of the petals.
            c.Circle(70, 70, 22, ArtFill.Radial("#FFE08A", "#F2A53A"), new ArtStroke(Color.FromHex("#B5501A"), 4));
        }));
        ArtCatalog.Register(Vinegar, ArtRecipe.Vector(150, 150, c => SauceDish(c, "#5A2A1C", "#9A4A30")));
        ArtCatalog.Register(Soy, ArtRecipe.Vector(150, 150, c => SauceDish(c, "#3A2014", "#6A3A22")));
        ArtCatalog.Register(ChiveSprig, ArtRecipe.Vector(200, 120, c =>
        {
            // The stalks start 8 pixels apart at the left but end 18 apart at the right, so they
            // fan out: the first runs from y 70 to 40, the last from 94 to 94.
            for (var i = 0; i < 4; i++)
            {
                c.Stroke($"M 20 {70 + (i * 8)} Q 100 {30 + (i * 14)} 185 {40 + (i * 18)}", Color.FromHex(i % 2 == 0 ? "#4E9A36" : "#6DBA4A"), 10);
            }

            // This bud sits on the tip of the first stalk, which ends at (185, 40); moving that
            // stalk means moving the bud too.
            c.Circle(184, 42, 10, ArtFill.Solid("#F6F0D8"), new ArtStroke(Color.FromHex("#4E9A36"), 3));
        }));
        ArtCatalog.Register(Cilantro, ArtRecipe.Emoji("🌿", 130));
        ArtCatalog.Register(Lemon, ArtRecipe.Emoji("🍋", 140));
        ArtCatalog.Register(Lettuce, ArtRecipe.Emoji("🥬", 150));
        ArtCatalog.Register(Mint, ArtRecipe.Emoji("🍃", 120));
        ArtCatalog.Register(PineappleSlice, ArtRecipe.Emoji("🍍", 140));
        ArtCatalog.Register(Chili, ArtRecipe.Emoji("🌶️", 110));
        ArtCatalog.Register(Scallion, ArtRecipe.Vector(160, 120, c =>
        {
            // Ring centres are at least 34 pixels apart, so the discs of radius 15 do not overlap.
            var at = new[] { (40f, 50f), (80f, 36f), (118f, 56f), (62f, 82f), (104f, 88f) };
            foreach (var (x, y) in at)
            {
                c.Circle(x, y, 15, ArtFill.Solid("#6DBA4A"), new ArtStroke(Color.FromHex("#3E7A2A"), 4));
                c.Circle(x, y, 6, ArtFill.Solid("#D8F0B8"));
            }
        }));
    }

    private static void SauceDish(ArtCanvas c, string sauce, string rim)
    {
        c.Circle(75, 75, 66, ArtFill.Radial("#FFFFFF", "#DDE6EE"), new ArtStroke(Color.FromHex("#9AAAB8"), 5), ArtShadow.Soft);
        // The colour named rim goes in as the first of the radial fill and sauce as the second, so
        // swapping the arguments turns the shading inside out.
        c.Circle(75, 75, 44, ArtFill.Radial(rim, sauce));
        c.Ellipse(60, 60, 14, 8, ArtFill.Solid(new Color(1, 1, 1, 0.45f)));
    }
}
