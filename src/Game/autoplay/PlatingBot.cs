using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Game.cooking.plating;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.autoplay;

/// <summary>
/// Plates like a person: picks up the next piece or garnish still waiting, carries it onto a free place of
/// its kind and lets go, then waits until it has settled (or flown back, and tries again) before the next.
/// </summary>
[SceneBot(SceneNames.Plating)]
public sealed class PlatingBot : ISceneBot
{
    /// <summary>World units per second of a carry.</summary>
    private const float CarrySpeed = 9f;

    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        foreach (var s in ctx.WaitUntil(() => Waiting().Any(), "a piece to plate"))
        {
            yield return s;
        }

        // Let the cover lift and the pieces settle before the first pick.
        foreach (var s in ctx.Idle(0.6f))
        {
            yield return s;
        }

        while (true)
        {
            var next = Waiting().Select(o => (Item: o, Spot: FreeSpot(o))).FirstOrDefault(p => p.Spot != null);
            if (next.Item == null)
            {
                yield break;
            }

            var from = next.Item.Transform.Position with { Z = 0f };
            var to = next.Spot!.Transform.Position with { Z = 0f };
            foreach (var s in ctx.DragWorld(new[] { from, Vector3.Lerp(from, to, 0.5f) + new Vector3(0f, 0.6f, 0f), to }, Vector3.Distance(from, to) / CarrySpeed))
            {
                yield return s;
            }

            var item = next.Item;
            foreach (var s in ctx.WaitUntil(() => item.IsDestroyed || item.state == Common_Item.State.other || (item.state == Common_Item.State.idle && AtHome(item)), "the piece " + item.Name + " to settle"))
            {
                yield return s;
            }
        }
    }

    private static IEnumerable<Plating_Ornament> Waiting() =>
        SceneObject.FindComponents<Plating_Ornament>().Where(o => o.state == Common_Item.State.idle && AtHome(o));

    private static bool AtHome(Plating_Ornament o) =>
        Vector2.Distance(new Vector2(o.Transform.Position.X, o.Transform.Position.Y), o.originPos) < 0.05f;

    private static SceneObject? FreeSpot(Plating_Ornament o) =>
        o.hitTag == null
            ? null
            : SceneObject.FindAllWithTag(o.hitTag).FirstOrDefault(m => !m.IsDestroyed && m.GetComponent<Collider2D>() is { Enabled: true });
}
