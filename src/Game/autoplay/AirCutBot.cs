using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.cooking.celery;
using AnimalDiner.Game.cooking.skyfood;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.autoplay;

/// <summary>
/// Slices like a person: waits for an ingredient to fly well into view, taps where it will be a moment later,
/// and again until it falls apart, then waits for the next throw, until the icon row is full.
/// </summary>
[SceneBot(SceneNames.AirCut)]
public sealed class AirCutBot : ISceneBot
{
    /// <summary>How far ahead the tap aims, seconds: the press lands a frame or two after it is aimed.</summary>
    private const float Lead = 1f / 30f;

    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        // The row greys its icons on its first frame; until then it would look full.
        foreach (var s in ctx.WaitUntil(() => SceneObject.FindComponent<CutFood_CutProgress>() is { } r && r.LitCount < r.sr.Length, "the icon row"))
        {
            yield return s;
        }

        var row = SceneObject.FindComponent<CutFood_CutProgress>()!;
        while (!row.IsDestroyed && row.LitCount < row.sr.Length)
        {
            SkyFood_FoodController? target = null;
            foreach (var s in ctx.WaitUntil(() => (target = InView()) != null || row.LitCount >= row.sr.Length, "an ingredient in view", 30f))
            {
                yield return s;
            }

            if (target == null)
            {
                break;
            }

            var v = target.rb?.Velocity ?? Vector2.Zero;
            var at = target.Transform.Position + new Vector3(v * Lead, 0f);
            foreach (var s in ctx.TapWorld(at with { Z = 0f }, 2))
            {
                yield return s;
            }

            foreach (var s in ctx.Idle(0.3f))
            {
                yield return s;
            }
        }
    }

    private static SkyFood_FoodController? InView() =>
        SceneObject.FindComponents<SkyFood_FoodController>()
            .Where(f => f.state == Common_Item.State.idle && !f.IsDestroyed)
            .Where(f => MathF.Abs(f.Transform.Position.X) < 7.5f && f.Transform.Position.Y is > -4f and < 3.6f)
            .OrderBy(f => f.Transform.Position.Y)
            .FirstOrDefault();
}
