/*
 * Makes one cut per container: waits for the strand to be long enough, taps the board, then waits
 * for the machine's curPhase to count that cut before starting on the next.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.cooking.noodles;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.autoplay;

/// <summary>Plays "做面条": waits for each strand to grow long enough, taps the board, watches the noodles land.</summary>
[SceneBot(SceneNames.MakeNoodles)]
public sealed class NoodleMakingBot : ISceneBot
{
    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        CutNoodle? machine = null;
        foreach (var s in ctx.WaitUntil(() => (machine = SceneObject.FindComponent<CutNoodle>()) != null, "the noodle machine"))
        {
            yield return s;
        }

        for (var bowl = 0; bowl < machine!.objContainers.Length; bowl++)
        {
            var m = machine;
            // The extra 0.05 keeps the tap clear of the exact cutting limit. The state is tested
            // first, so objNoodle is read only while a strand is being made.
            foreach (var s in ctx.WaitUntil(() => m.cutNoodleState == CutNoodle.CutNoodleState.making && m.objNoodle!.Transform.LocalScale.X > CutNoodle.CuttableScale + 0.05f, $"strand {bowl + 1} long enough to cut"))
            {
                yield return s;
            }

            // a person looks at the board and taps where the finger points
            foreach (var s in ctx.Idle(0.3f))
            {
                yield return s;
            }

            foreach (var s in ctx.TapWorld(m.objParent!.Transform.Position + new Vector3(0.3f, -0.2f, 0)))
            {
                yield return s;
            }

            var target = bowl + 1;
            // Bowl 0 waits for curPhase to reach 1; without this wait the next pass could tap for
            // a strand already cut.
            foreach (var s in ctx.WaitUntil(() => m.curPhase >= target, $"noodles {target} in their bowl"))
            {
                yield return s;
            }
        }
    }
}
