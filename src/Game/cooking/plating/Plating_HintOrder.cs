using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.plating;

/// <summary>
/// One tap hint at a time over the things still to place, in the order a player should place them: lowest
/// <see cref="Plating_Ornament.hintRank"/> first, then from the top of its column down. While anything is held
/// or gliding onto the plate no hint shows; the next one comes up once it is placed or let go.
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

    private readonly List<Plating_Ornament> waiting = new();
    private SceneObject? marker;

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
        if (next != null)
        {
            var at = next.originPos + HintOffset;
            marker = Tips_Touch.Instance.ShowClicksOnPos(new Vector2(at.X, MathF.Min(at.Y, HighestHint)), Vector2.Zero, next.SceneObject.Name);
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
