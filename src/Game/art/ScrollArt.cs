/*
 * Registers the recipe scroll's vector, emoji and text art in ArtCatalog, where other code can ask
 * for it by path. Register adds the shared parts first, then a picture and a title per phase, then
 * the numbered step labels, skipping whatever is already there. Title and step paths carry the
 * current language, so a call after a language switch adds a second set beside the first.
 * PicturePath, TitlePath and StepPath serve both registering and lookup, which keeps the two in
 * agreement.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.art;

/// <summary>
/// The recipe scroll's parts: parchment, wooden rods, a round picture per phase scene, and the phase titles
/// and step labels in the current language.
/// </summary>
public static class ScrollArt
{
    /// <summary>
    /// Also the marker for the shared parts: once this path is registered, Rod and Dim are taken to
    /// be registered too.
    /// </summary>
    public const string Paper = "Flow/Scroll/Paper";
    public const string Rod = "Flow/Scroll/Rod";
    public const string Dim = "Flow/Dim";

    private static readonly Color Ink = Color.FromHex("#6B3F1D");
    private static readonly Color Red = Color.FromHex("#D9534F");

    // Main and helper emoji of each phase's picture.
    private static readonly Dictionary<string, (string Main, string? Side)> Pictures = new()
    {
        [SceneNames.CutCelery] = ("🥬", "🔪"),
        [SceneNames.CutBoard] = ("🥕", "🔪"),
        [SceneNames.ChopFilling] = ("🥩", "🔪"),
        [SceneNames.SeasonFilling] = ("🥣", "🧂"),
        [SceneNames.WrapDumplings] = ("🥟", "✋"),
        [SceneNames.SteamDumplings] = ("🥟", "♨️"),
        [SceneNames.FryDumplings] = ("🥟", "🍳"),
        [SceneNames.Plating] = ("🍽️", "🌿"),
        [SceneNames.MakeNoodles] = ("🍜", "🥢"),
        [SceneNames.FryNoodles] = ("🍝", "🔥"),
        [SceneNames.FryPineappleFilling] = ("🍍", "🔥"),
        [SceneNames.WrapPineappleCakes] = ("🥮", "🍍"),
        [SceneNames.BakePineappleCakes] = ("🥮", "🔥"),
        [SceneNames.GrindSoyMilk] = ("🫘", "🥛"),
        [SceneNames.BoilSoyMilk] = ("🥛", "🔥"),
        [SceneNames.PressTofu] = ("🧈", "🪨"),
        [SceneNames.PeelShrimp] = ("🦐", "✋"),
        [SceneNames.AirCut] = ("🧅", "🔪"),
        [SceneNames.Batter] = ("🥚", "🥣"),
        [SceneNames.FryShrimp] = ("🍤", "🔥"),
    };

    public static string PicturePath(string phase) => "Flow/Scroll/Picture/" + phase;

    /// <summary>
    /// Reads the language on each call, so a path kept across a language switch still points at the
    /// old language's title.
    /// </summary>
    public static string TitlePath(string phase) => "Flow/Scroll/Title/" + Lang + "/" + phase;

    /// <summary>
    /// Steps count from 1; in English, step 2 gives "Flow/Scroll/Step/en/2".
    /// </summary>
    public static string StepPath(int step) => "Flow/Scroll/Step/" + Lang + "/" + step;

    private static string Lang => LanguageLocalization.IsChinese ? "zh" : "en";

    /// <summary>
    /// Can be called again for more phases or another language. A steps value of zero or less adds
    /// no labels.
    /// </summary>
    public static void Register(IEnumerable<string> phases, int steps)
    {
        if (!ArtCatalog.IsRegistered(Paper))
        {
            RegisterParts();
        }

        foreach (var phase in phases)
        {
            if (!ArtCatalog.IsRegistered(PicturePath(phase)))
            {
                // A phase without an entry gets a pot of food and no helper emoji, so a new scene
                // still has a picture.
                var (main, side) = Pictures.GetValueOrDefault(phase, ("🍲", null));
                // The pair is declared inside the loop, so each painter keeps its own emoji
                // however late it runs.
                ArtCatalog.Register(PicturePath(phase), ArtRecipe.Vector(300, 300, c => PaintPicture(c, main, side)));
            }

            if (!ArtCatalog.IsRegistered(TitlePath(phase)))
            {
                // The path names the language, so the words come from that language's table.
                var title = LanguageLocalization.GetLanguageIn(LanguageLocalization.IsChinese, phase) ?? phase;
                ArtCatalog.Register(TitlePath(phase), ArtRecipe.Text(title, new TextStyle
                {
                    FontSize = 64,
                    Bold = true,
                    Color = Ink,
                    MaxWidth = 440,
                    OutlineColor = Color.White,
                    OutlineWidth = 6,
                }));
            }
        }

        for (var i = 1; i <= steps; i++)
        {
            if (!ArtCatalog.IsRegistered(StepPath(i)))
            {
                // The word is both the lookup key and the fallback. The label is built before the
                // lambda because a for loop shares one i: a painter reading i later could see
                // steps + 1.
                var label = (LanguageLocalization.GetLanguageIn(LanguageLocalization.IsChinese, "步骤") ?? "步骤") + " " + i;
                ArtCatalog.Register(StepPath(i), ArtRecipe.Vector(260, 84, c =>
                {
                    // A ribbon notched 18 pixels deep at both ends (250 to 232, 10 to 28). The
                    // text box starts at 20 and is 220 wide, leaving 20 on either side of the 260
                    // canvas.
                    c.Path("M10 10 L250 10 L232 42 L250 74 L10 74 L28 42 Z", ArtFill.Vertical(Color.FromHex("#F07167"), Red), new ArtStroke(Color.FromHex("#9E2A2B"), 4), ArtShadow.Soft);
                    c.Text(label, 20, 16, new TextStyle { FontSize = 40, Bold = true, Color = Color.White, MaxWidth = 220, Align = TextAlign.Center });
                }));
            }
        }
    }

    private static void RegisterParts()
    {
        // Pivot on the top edge: scaling y from the top unrolls it downward.
        ArtCatalog.Register(Paper, ArtRecipe.Vector(
            540,
            620,
            c =>
            {
                // Starts at y 0, without the 6 pixel margin of the sides, so the paper itself
                // meets the pivot and stays attached there while it unrolls.
                c.RoundRect(6, 0, 528, 612, 18, ArtFill.Vertical(Color.FromHex("#FFF6DE"), Color.FromHex("#F3DDA8")), new ArtStroke(Color.FromHex("#C89B5A"), 6));
                c.RoundRect(28, 24, 484, 564, 12, ArtFill.Solid(Color.Clear), new ArtStroke(Color.FromHex("#E0BF85"), 4));
                // Studs mirror each other: 44 from either side of the 540 canvas, and 40 from the
                // paper's top and its bottom at 612.
                foreach (var (x, y) in new[] { (44f, 40f), (496f, 40f), (44f, 572f), (496f, 572f) })
                {
                    c.Circle(x, y, 9, ArtFill.Solid(Color.FromHex("#E8A87C")));
                }
            },
            new Vector2(0.5f, 1f)));

        ArtCatalog.Register(Rod, ArtRecipe.Vector(640, 76, c =>
        {
            // The bar runs from x 40 to 600 and the knobs come after it, covering its ends. At 640
            // wide the rod is 100 pixels wider than the paper.
            c.RoundRect(40, 18, 560, 40, 20, ArtFill.Vertical(Color.FromHex("#B5703B"), Color.FromHex("#7A4423")), new ArtStroke(Color.FromHex("#5A3018"), 4), ArtShadow.Soft);
            c.Circle(34, 38, 30, ArtFill.Radial(Color.FromHex("#FFE08A"), Color.FromHex("#D99A2B")), new ArtStroke(Color.FromHex("#8A5A12"), 4));
            c.Circle(606, 38, 30, ArtFill.Radial(Color.FromHex("#FFE08A"), Color.FromHex("#D99A2B")), new ArtStroke(Color.FromHex("#8A5A12"), 4));
        }));

        // One flat colour, so stretching this small tile loses nothing. It is painted white; any
        // darkening has to come from whoever draws it.
        ArtCatalog.Register(Dim, ArtRecipe.Vector(8, 8, c => c.RoundRect(0, 0, 8, 8, 0, ArtFill.Solid(Color.White))));
    }

    private static void PaintPicture(ArtCanvas c, string main, string? side)
    {
        c.Circle(150, 146, 128, ArtFill.Radial(Color.FromHex("#FFFFFF"), Color.FromHex("#FFD9B0")), new ArtStroke(Color.FromHex("#E8A87C"), 8), ArtShadow.Soft);
        // 150 is the middle of the canvas; with a helper the main emoji moves 14 pixels left, and
        // the helper is drawn later so it lies in front at the lower right.
        c.Emoji(main, side == null ? 150 : 136, 140, 150, ArtShadow.Soft);
        if (side != null)
        {
            c.Emoji(side, 222, 214, 84, ArtShadow.Soft);
        }
    }
}
