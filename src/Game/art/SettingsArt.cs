/*
 * Registers the settings panel's pictures in ArtCatalog under fixed paths, in a single pass that
 * later calls skip. The panel card and the row plate have borders for nine-slicing, while the
 * switches, choice frame and buttons are painted at one size. Row icons come from the RowIcons
 * table, and IconOf builds the path under which each is registered and looked up. Register must
 * have run before those paths can give a picture.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art;

/// <summary>The settings panel's own pictures: the panel card, the on/off switch, the language choice frame.</summary>
public static class SettingsArt
{
    /// <summary>
    /// Marks the whole set as registered. Its 72 pixel border just holds the card's lower corners,
    /// which begin at y 168 of 240; a larger radius needs a larger border.
    /// </summary>
    public const string Panel = "Settings/Panel";
    public const string SwitchOff = "Settings/SwitchOff";
    public const string SwitchOn = "Settings/SwitchOn";
    public const string Chosen = "Settings/Chosen";
    public const string Gear = "Settings/Gear";
    public const string Close = "Settings/Close";
    public const string Row = "Settings/Row";

    /// <summary>The icon shown before each row's label, by the label's name.</summary>
    public static readonly IReadOnlyDictionary<string, string> RowIcons = new Dictionary<string, string>
    {
        ["音乐"] = "🎵",
        ["音效"] = "🔔",
        ["语音"] = "🗣️",
        ["字幕"] = "💬",
        ["人声优先"] = "🎤",
        ["辅助"] = "🧸",
        ["语言"] = "🌐",
    };

    /// <summary>
    /// The label's name goes into the path unchanged, as in "Settings/Icon音乐". A name missing from
    /// RowIcons still yields a path, but Register adds no picture for it.
    /// </summary>
    public static string IconOf(string row) => "Settings/Icon" + row;

    private static readonly Color Brown = Color.FromHex("#6B3F1D");

    public static void Register()
    {
        if (ArtCatalog.IsRegistered(Panel))
        {
            return;
        }

        // nine-sliced, so one painting serves any panel size
        ArtCatalog.Register(Panel, ArtRecipe.Vector(240, 240, c =>
            c.RoundRect(10, 8, 220, 216, 56, ArtFill.Vertical("#FFF8E6", "#FBE3B8"), new ArtStroke(Brown, 6), ArtShadow.Soft), border: new Vector4(72)));
        // Both switch pictures share canvas and track, so swapping them moves just the knob: x 40
        // here and 120 when on, mirrored about the middle at 80. The radius of 32 is half the
        // track's height, giving round ends.
        ArtCatalog.Register(SwitchOff, ArtRecipe.Vector(160, 80, c =>
        {
            c.RoundRect(4, 6, 152, 64, 32, ArtFill.Vertical("#C9BBAA", "#B0A08E"), new ArtStroke(Brown, 4));
            c.Circle(40, 38, 26, ArtFill.Vertical("#FFFFFF", "#EDE6DC"), new ArtStroke(Brown, 3), ArtShadow.Soft);
        }));
        ArtCatalog.Register(SwitchOn, ArtRecipe.Vector(160, 80, c =>
        {
            c.RoundRect(4, 6, 152, 64, 32, ArtFill.Vertical("#8ED86A", "#5DB33C"), new ArtStroke(Brown, 4));
            c.Circle(120, 38, 26, ArtFill.Vertical("#FFFFFF", "#EDE6DC"), new ArtStroke(Brown, 3), ArtShadow.Soft);
        }));
        // The fill is translucent, so a choice lying beneath the frame still shows through.
        ArtCatalog.Register(Chosen, ArtRecipe.Vector(260, 136, c =>
            c.RoundRect(6, 6, 248, 124, 56, ArtFill.Solid(new Color(1f, 0.95f, 0.55f, 0.55f)), new ArtStroke(Color.FromHex("#E8615A"), 7))));
        // The corners end 40 pixels in, inside the 44 pixel border, so they keep their shape. That
        // leaves a strip of 32 by 2 pixels in the middle to stretch.
        ArtCatalog.Register(Row, ArtRecipe.Vector(120, 90, c =>
            c.RoundRect(4, 4, 112, 82, 36, ArtFill.Solid(new Color(1f, 1f, 1f, 0.55f)), new ArtStroke(new Color(0.75f, 0.5f, 0.3f, 0.35f), 3)), border: new Vector4(44)));
        ArtCatalog.Register(Gear, ArtRecipe.Vector(128, 128, PaintGear));
        ArtCatalog.Register(Close, ArtRecipe.Vector(96, 96, c =>
        {
            c.Circle(48, 46, 38, ArtFill.Vertical("#FF8A73", "#E2543C"), new ArtStroke(Color.White, 6), ArtShadow.Soft);
            // Two separate strokes crossing at (48, 46), the centre of the circle.
            c.Stroke("M 34 32 L 62 60 M 62 32 L 34 60", Color.White, 9);
        }));
        // Driven by the table, so a new entry in RowIcons gets its picture without further code
        // here.
        foreach (var (row, emoji) in RowIcons)
        {
            ArtCatalog.Register(IconOf(row), ArtRecipe.Emoji(emoji, 72, ArtShadow.Soft));
        }
    }

    // A round orange button with a white cog, drawn inside its box so nothing is cut at the screen edge.
    private static void PaintGear(ArtCanvas c)
    {
        c.Circle(64, 62, 52, ArtFill.Vertical("#FFC45C", "#F08A2C"), new ArtStroke(Color.White, 6), ArtShadow.Soft);
        // A native Skia object, disposed when the method returns.
        using var cog = new SkiaSharp.SKPath();
        const int teeth = 8;
        // Eight teeth of four points make 32 points, 11.25 degrees apart and turned back by half a
        // step. Points 0 to 3 lie at -5.6, 5.6, 16.9 and 28.1 degrees; the middle two are on the
        // outer rim.
        for (var i = 0; i < teeth * 4; i++)
        {
            // each tooth: two points on the outer rim, two on the inner
            var angle = (i / (teeth * 4f) * MathF.PI * 2f) - (MathF.PI / (teeth * 4f));
            var r = (i % 4) is 1 or 2 ? 34f : 26f;
            var x = 64 + (r * MathF.Cos(angle));
            var y = 62 + (r * MathF.Sin(angle));
            // The contour has to open with a move; otherwise Skia would start its first line at
            // the canvas origin.
            if (i == 0)
            {
                cog.MoveTo(x, y);
            }
            else
            {
                cog.LineTo(x, y);
            }
        }

        // Joins the last point to the first before the circle begins a contour of its own.
        cog.Close();
        cog.AddCircle(64, 62, 11, SkiaSharp.SKPathDirection.CounterClockwise);
        // Under the even-odd rule an area inside both contours stays empty, so the circle becomes
        // a hole and the orange button shows through.
        cog.FillType = SkiaSharp.SKPathFillType.EvenOdd;
        c.Path(cog, ArtFill.Solid("#FFFFFF"), new ArtStroke(Color.FromHex("#C96A1E"), 2));
    }
}
