/*
 * Places the weights one at a time from left to right, repeating the drag for each until its state
 * becomes other. Between drags it watches the weight's own state and lets go of the pointer
 * whenever the weight cannot be picked up.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.cooking.tofu;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.autoplay;

/// <summary>Plays "压豆腐": drags each weight onto its own place on the press board and waits for it to settle.</summary>
[SceneBot(SceneNames.PressTofu)]
public sealed class PressTofuBot : ISceneBot
{
    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        foreach (var s in ctx.WaitUntil(() => SceneObject.FindComponents<Mudjack_Weights>().Any(w => w.state == Common_Item.State.idle), "the weights"))
        {
            yield return s;
        }

        // The list is fixed here, so moving weights during the loop does not disturb the order.
        foreach (var weight in SceneObject.FindComponents<Mudjack_Weights>().OrderBy(w => w.Transform.Position.X).ToList())
        {
            while (weight.state != Common_Item.State.other)
            {
                if (weight.state != Common_Item.State.idle || weight.objDest == null)
                {
                    yield return new PointerStep(ctx.LastPointer, false);
                    continue;
                }

                var from = weight.Transform.Position;
                var to = weight.objDest.Transform.Position;
                foreach (var s in ctx.DragWorld(new[] { from, Vector3.Lerp(from, to, 0.5f) + new Vector3(0, 1.5f, 0), to }, 1f))
                {
                    yield return s;
                }

                // Idle here means the weight was not accepted, and the loop drags it again from
                // wherever it now lies.
                foreach (var s in ctx.WaitUntil(() => weight.state is Common_Item.State.other or Common_Item.State.idle, "the weight to settle"))
                {
                    yield return s;
                }
            }
        }
    }
}
