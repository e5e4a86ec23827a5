using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.cooking.wiping;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.autoplay;

/// <summary>
/// Plays "蒸饺子": taps the four dumplings into the steamer, turns the knob, rubs the steam off the view with
/// strokes through the droplet patches still showing, and sets the heat at each stop with plus and minus.
/// </summary>
[SceneBot(SceneNames.SteamDumplings)]
public sealed class SteamDumplingBot : ISceneBot
{
    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        CookDumpling_WorkProgress? cook = null;
        foreach (var s in ctx.WaitUntil(() => (cook = SceneObject.FindComponent<CookDumpling_WorkProgress>()) != null, "the cooking controller"))
        {
            yield return s;
        }

        var c = cook!;
        foreach (var food in SceneObject.FindComponents<CookDumpling_Dumpling>().OrderByDescending(f => f.Transform.Position.Y).ToList())
        {
            foreach (var s in ctx.Tap(food.SceneObject))
            {
                yield return s;
            }

            foreach (var s in ctx.Idle(0.3f))
            {
                yield return s;
            }
        }

        foreach (var s in HeatStopMoves.LightFire(ctx, c))
        {
            yield return s;
        }

        var fog = SceneObject.FindComponent<SteamDumpling_Camera>()!;
        foreach (var s in ctx.WaitUntil(() => fog.state == SteamDumpling_Camera.State.wait, "the steam to fog the view"))
        {
            yield return s;
        }

        foreach (var s in Wipe(ctx, fog))
        {
            yield return s;
        }

        while (c.state != CookDumpling_WorkProgress.State.finished)
        {
            foreach (var s in ctx.WaitUntil(() => c.IsWait() || c.state == CookDumpling_WorkProgress.State.finished, "the next heat stop"))
            {
                yield return s;
            }

            var stop = c.index;
            foreach (var s in HeatStopMoves.SetHeat(ctx, c))
            {
                yield return s;
            }

            foreach (var s in ctx.WaitUntil(() => c.index > stop || c.state == CookDumpling_WorkProgress.State.finished, $"heat stop {stop + 1} to pass"))
            {
                yield return s;
            }
        }
    }

    /// <summary>Strokes through the patches still on the fog until the fog has gone.</summary>
    private static IEnumerable<PointerStep> Wipe(BotContext ctx, SteamDumpling_Camera fog)
    {
        while (fog.objShader is { IsDestroyed: false })
        {
            var stains = SceneObject.FindAllWithTag(HandlerCollider.StainTag).Select(o => o.Transform.Position).OrderBy(p => p.X).ToList();
            if (stains.Count == 0)
            {
                yield return new PointerStep(ctx.LastPointer, false);
                continue;
            }

            // A zigzag through each patch so the stroke crosses it, not just touches its edge.
            var path = new List<Vector3>();
            foreach (var p in stains)
            {
                path.Add(p + new Vector3(-0.5f, 0.4f, 0));
                path.Add(p + new Vector3(0.5f, -0.4f, 0));
            }

            foreach (var s in ctx.DragWorld(path, 0.25f * path.Count))
            {
                yield return s;
            }
        }
    }
}
