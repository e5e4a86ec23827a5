using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.cooking.tofu;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.autoplay;

/// <summary>
/// Plays "磨豆浆" the careful way: holds the blender until it shakes hard, lets it run down, and again, until
/// the bar is full. Should the lid ever blow, it puts the new lid back on.
/// </summary>
[SceneBot(SceneNames.GrindSoyMilk)]
public sealed class GrindSoyMilkBot : ISceneBot
{
    /// <summary>Seconds of holding: a charge of 0.6 × 6 = 3.6 of 5 stays clear of the explosion.</summary>
    public const float HoldSeconds = 6f;

    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        MakeBean_Blender? blender = null;
        foreach (var s in ctx.WaitUntil(() => (blender = SceneObject.FindComponent<MakeBean_Blender>()) is { state: Common_Item.State.idle }, "the blender"))
        {
            yield return s;
        }

        var b = blender!;
        while (b.state != Common_Item.State.disable)
        {
            if (SceneObject.FindComponent<MakeBean_BlenderCover>() is { state: Common_Item.State.idle } lid)
            {
                var from = lid.Transform.Position;
                var to = b.Transform.Position + new Vector3(0, 1.5f, 0);
                foreach (var s in ctx.DragWorld(new[] { from, Vector3.Lerp(from, to, 0.5f) + new Vector3(0, 1, 0), to }, 0.8f))
                {
                    yield return s;
                }

                continue;
            }

            if (b.state != Common_Item.State.idle)
            {
                yield return new PointerStep(ctx.LastPointer, false);
                continue;
            }

            foreach (var s in ctx.HoldWorld(b.Transform.Position, HoldSeconds))
            {
                yield return s;
            }

            foreach (var s in ctx.WaitUntil(() => b.curCharge <= 0f || b.state == Common_Item.State.disable, "the blender to run down"))
            {
                yield return s;
            }
        }
    }
}
