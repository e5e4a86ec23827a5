/*
 * Supplies the in-game icons and round buttons as ArtCatalog recipes. Get makes sure the set is
 * registered and then asks the catalog for a sprite, so callers need no set-up call of their own;
 * Register can also be run ahead of time and does nothing once the set is in. Most of the buttons
 * pass an icon painter to RoundButton, which puts it on a shared disc, while the other pictures
 * bring their own canvas size and, for the dial hand, a pivot.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.art;

/// <summary>Icons and round buttons of the in-game UI: pause, play, replay, home, close, clock, dial, sparks.</summary>
public static class FlowUiArt
{
    public const string PauseButton = "Flow/UI/Pause";
    public const string PlayButton = "Flow/UI/Play";
    public const string ReplayButton = "Flow/UI/Replay";
    public const string HomeButton = "Flow/UI/Home";
    public const string CloseButton = "Flow/UI/Close";
    public const string SpeakerButton = "Flow/UI/Speaker";
    public const string SpeakerButtonOff = "Flow/UI/SpeakerOff";
    public const string DemoTouch = "Flow/UI/DemoTouch";
    public const string Clock = "Flow/UI/Clock";
    public const string DialFace = "Flow/UI/DialFace";
    public const string DialHand = "Flow/UI/DialHand";
    public const string Spark = "Flow/Spark";
    public const string Star = "Flow/Star";
    public const string Cover = "Flow/Cover";
    public const string CoverBowl = "Flow/CoverBowl";

    /// <summary>
    /// Works before or after the start-up registration, as Register returns early when the set is
    /// present. The result can be null, so callers have to allow for a missing sprite.
    /// </summary>
    public static Sprite? Get(string path)
    {
        Register();
        return ArtCatalog.GetSprite(path);
    }

    public static void Register()
    {
        // One key stands for the whole set: PauseButton is registered first, and if it were
        // registered elsewhere, the rest would be skipped here.
        if (ArtCatalog.IsRegistered(PauseButton))
        {
            return;
        }

        ArtCatalog.Register(PauseButton, RoundButton("#FFB84D", "#F08A24", c =>
        {
            c.RoundRect(62, 56, 26, 84, 10, ArtFill.Solid(Color.White));
            c.RoundRect(112, 56, 26, 84, 10, ArtFill.Solid(Color.White));
        }));
        // The corners average about x = 102, near the disc's centre at 100, though the triangle's
        // box (76 to 150) has its middle at 113; centring the box would make it look shifted left.
        ArtCatalog.Register(PlayButton, RoundButton("#7ED957", "#3FA34D", c =>
            c.Path("M76 52 Q76 40 87 46 L146 90 Q154 98 146 106 L87 150 Q76 156 76 144 Z", ArtFill.Solid(Color.White))));
        ArtCatalog.Register(ReplayButton, RoundButton("#FFB84D", "#F08A24", c =>
        {
            // The arc flags 1 0 take the long way round, anticlockwise from (138, 78) to (144,
            // 112), leaving a gap at the right; the head below covers the path's start.
            c.Stroke("M138 78 A44 44 0 1 0 144 112", Color.White, 18);
            c.Path("M120 50 L162 62 L136 96 Z", ArtFill.Solid(Color.White));
        }));
        ArtCatalog.Register(HomeButton, RoundButton("#6EC6FF", "#2F8FD8", c =>
        {
            c.Path("M100 42 L158 96 L142 96 L142 150 L116 150 L116 116 L84 116 L84 150 L58 150 L58 96 L42 96 Z", ArtFill.Solid(Color.White));
        }));
        ArtCatalog.Register(SpeakerButton, RoundButton("#7FD8F0", "#2E9FC9", c =>
        {
            c.Path(SpeakerCone, ArtFill.Solid(Color.White));
            c.Stroke("M126 76 Q138 96 126 116", Color.White, 11);
            c.Stroke("M142 60 Q164 96 142 132", Color.White, 11);
        }));

        // Greyed, without the sound waves: the scene has said nothing yet.
        ArtCatalog.Register(SpeakerButtonOff, RoundButton("#DAD4CC", "#ABA39A", c => c.Path(SpeakerCone, ArtFill.Solid(Color.FromHex("#F4F1ED")))));
        ArtCatalog.Register(DemoTouch, ArtRecipe.Vector(96, 96, c =>
        {
            c.Circle(48, 48, 44, ArtFill.Solid(new Color(0.35f, 0.2f, 0.08f, 0.4f)));
            c.Circle(48, 48, 36, ArtFill.Radial(new Color(1f, 0.97f, 0.9f, 0.95f), new Color(1f, 0.88f, 0.7f, 0.75f)), new ArtStroke(Color.White, 4));
            c.Circle(48, 48, 10, ArtFill.Solid(Color.FromHex("#F0783C")));
        }));
        ArtCatalog.Register(CloseButton, ArtRecipe.Vector(120, 120, c =>
        {
            c.Circle(60, 58, 50, ArtFill.Vertical(Color.FromHex("#FF8A80"), Color.FromHex("#E0483E")), new ArtStroke(Color.White, 6), ArtShadow.Soft);
            // The cross is centred on (60, 58), the disc's own centre, so the two have to move
            // together.
            c.Stroke("M40 38 L80 78 M80 38 L40 78", Color.White, 14);
        }));
        ArtCatalog.Register(Clock, ArtRecipe.Vector(96, 96, c =>
        {
            c.Circle(48, 50, 40, ArtFill.Radial(Color.White, Color.FromHex("#FFE9C7")), new ArtStroke(Color.FromHex("#F08A24"), 7));
            c.Stroke("M48 50 L48 26 M48 50 L66 58", Color.FromHex("#6B3F1D"), 7);
        }));
        ArtCatalog.Register(DialFace, ArtRecipe.Vector(260, 260, c =>
        {
            c.Circle(130, 130, 118, ArtFill.Radial(Color.White, Color.FromHex("#FFE3B8")), new ArtStroke(Color.FromHex("#C0622B"), 10), ArtShadow.Soft);
            for (var i = 0; i < 12; i++)
            {
                var a = i * MathF.PI / 6f;
                // Ticks are 30 degrees apart from three o'clock, ending at radius 104, inside the
                // rim. Every third one starts at 80 instead of 92, marking the quarters.
                var (s, e) = (i % 3 == 0 ? 80f : 92f, 104f);
                // Invariant formatting keeps a point as the decimal mark; a comma would split a
                // number in two in the path. For i = 1 the text is "M209.7 176 L220.1 182".
                c.Stroke(FormattableString.Invariant($"M{130 + (s * MathF.Cos(a)):0.#} {130 + (s * MathF.Sin(a)):0.#} L{130 + (e * MathF.Cos(a)):0.#} {130 + (e * MathF.Sin(a)):0.#}"), Color.FromHex("#8A4B24"), i % 3 == 0 ? 8 : 4);
            }
        }));

        // Points along +x from its pivot, so rotation 90 points at twelve o'clock.
        ArtCatalog.Register(DialHand, ArtRecipe.Vector(
            120,
            32,
            c =>
            {
                c.Path("M6 16 L96 6 L114 16 L96 26 Z", ArtFill.Solid(Color.FromHex("#E0483E")), new ArtStroke(Color.White, 3));
                c.Circle(16, 16, 13, ArtFill.Solid(Color.FromHex("#6B3F1D")));
            },
            new Vector2(16f / 120f, 0.5f)));
        // The outer colour stays white and only its alpha falls to 0, so the disc has no visible
        // edge.
        ArtCatalog.Register(Spark, ArtRecipe.Vector(48, 48, c => c.Circle(24, 24, 22, ArtFill.Radial(Color.White, new Color(1f, 1f, 1f, 0f)))));
        ArtCatalog.Register(Star, ArtRecipe.Emoji("⭐", 96));
        ArtCatalog.Register(Cover, ArtRecipe.Vector(64, 64, c => c.RoundRect(0, 0, 64, 64, 0, ArtFill.Vertical(Color.FromHex("#FFE8C2"), Color.FromHex("#F7B36B")))));
        ArtCatalog.Register(CoverBowl, ArtRecipe.Emoji("🍜", 220, ArtShadow.Soft));
    }

    /// <summary>
    /// Mirrored about y = 96, the height of the disc's centre and of the sound waves; shared by the
    /// lit and the greyed button.
    /// </summary>
    private const string SpeakerCone = "M50 82 Q50 76 56 76 L76 76 L104 54 Q112 48 112 58 L112 134 Q112 144 104 138 L76 116 L56 116 Q50 116 50 110 Z";

    private static ArtRecipe RoundButton(string top, string bottom, Action<ArtCanvas> icon) =>
        ArtRecipe.Vector(200, 200, c =>
        {
            // With half its stroke the disc reaches from y = 4 to 188, which leaves more room
            // below for the shadow. Icons draw on top, in this same 200 by 200 space.
            c.Circle(100, 96, 88, ArtFill.Vertical(Color.FromHex(top), Color.FromHex(bottom)), new ArtStroke(Color.White, 8), ArtShadow.Soft);
            icon(c);
        });
}
