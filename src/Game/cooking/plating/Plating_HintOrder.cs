using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.plating;

/// <summary>
/// One tap hint at a time over the things still to place, in the order a player should place them: lowest
/// <see cref="Plating_Ornament.hintRank"/> first, then from the top of its column down. While anything is held
/// or gliding onto the plate no hint shows; the next one comes up once it is placed or let go. When the hint
/// first moves from the food on to the garnishes, the garnish line is spoken, so the speaker can say it again.
/// A piece under the sound and pause buttons is pointed at from its left, so the arrow never covers them.
/// </summary>
public class Plating_HintOrder : Component
{
    /// <summary>Where the tap hint stands above the piece it points at, world units.</summary>
    public static readonly Vector2 HintOffset = new(0f, 1f);

    /// <summary>
    /// Highest world y a hint may point at: the arrow stands about 2.4 units above its point, and the view ends
    /// at 5.4, so a piece at the top of its column is pointed at from lower down rather than from off screen.
    /// </summary>
    public const float HighestHint = 3f;

    /// <summary>The garnishes' place in the hint order (they come after the dish's pieces and sides).</summary>
    public const int GarnishRank = 2;

    /// <summary>Spoken when the garnishes' turn comes after the food.</summary>
    public const string GarnishVoice = "把装饰拖到盘子上";

    /// <summary>
    /// Lower-left corner of the top-right buttons (sound and pause), in world units, with a little room. An
    /// upright arrow reaching into it points from the left instead.
    /// </summary>
    public static readonly Vector2 ButtonCorner = new(6.5f, 3.85f);

    // The arrow's extent about its marker, upright: half its width, and its top above the marker.
    private const float ArrowHalfWidth = 0.75f;
    private const float ArrowTop = 2.35f;

    // How far left of a piece's centre a sideways hint stands.
    private const float SideGap = 0.5f;

    private readonly List<Plating_Ornament> waiting = new();
    private SceneObject? marker;
    private bool foodHinted;
    private bool garnishSpoken;

    /// <summary>The piece the hint points at now; null while none shows.</summary>
    public Plating_Ornament? Hinted { get; private set; }

    public void Join(Plating_Ornament ornament)
    {
        if (!waiting.Contains(ornament))
        {
            waiting.Add(ornament);
        }
    }

    protected override void OnLateFrame()
    {
        // Plain loops: this runs every frame and must not allocate.
        waiting.RemoveAll(static o => o.IsDestroyed || o.state == Common_Item.State.other);
        Plating_Ornament? next = null;
        foreach (var o in waiting)
        {
            if (o.state is Common_Item.State.touch or Common_Item.State.wait)
            {
                next = null;
                break;
            }

            if (next == null || Before(o, next))
            {
                next = o;
            }
        }

        var shown = marker is { IsDestroyed: false, ActiveSelf: true };
        if (next == Hinted && (shown || next == null))
        {
            return;
        }

        if (shown)
        {
            Tips_Touch.Instance.CloseTip(marker!);
        }

        marker = null;
        Hinted = next;
        if (next == null)
        {
            return;
        }

        var at = next.originPos + HintOffset;
        at.Y = MathF.Min(at.Y, HighestHint);
        var sideways = ReachesButtons(at);
        if (sideways)
        {
            at = new Vector2(next.originPos.X - SideGap, next.originPos.Y);
        }

        marker = Tips_Touch.Instance.ShowClicksOnPos(at, Vector2.Zero, next.SceneObject.Name);
        if (sideways)
        {
            // The arrow points down; turned a quarter left it points right, at the piece.
            marker.Transform.LocalRotation = 90f;
        }

        SpeakOnGarnishTurn(next);
    }

    /// <summary>True when an upright hint at <paramref name="at"/> would reach into the buttons' corner.</summary>
    public static bool ReachesButtons(Vector2 at) => at.X + ArrowHalfWidth > ButtonCorner.X && at.Y + ArrowTop > ButtonCorner.Y;

    // Only after the food: with garnishes alone the plate's opening line says what to do.
    private void SpeakOnGarnishTurn(Plating_Ornament next)
    {
        if (next.hintRank < GarnishRank)
        {
            foodHinted = true;
            return;
        }

        if (foodHinted && !garnishSpoken)
        {
            garnishSpoken = true;
            VoiceManager.Instance?.PlayVoices(GarnishVoice);
        }
    }

    private static bool Before(Plating_Ornament a, Plating_Ornament b) =>
        a.hintRank != b.hintRank ? a.hintRank < b.hintRank
        : a.originPos.Y != b.originPos.Y ? a.originPos.Y > b.originPos.Y
        : a.originPos.X < b.originPos.X;

    protected override void OnDestroyed()
    {
        waiting.Clear();
        Hinted = null;
        marker = null;
    }
}
