/*
 * Works through the heat stops of one CookDumpling_WorkProgress until its state is finished. Each
 * round waits for a stop, sets the heat through HeatStopMoves, then lets UseStopTool handle
 * whichever tool is in the scene. The controller's index links the rounds: UseStopTool remembers
 * it on entry and returns when it has grown or cooking has finished.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.cooking.noodles;
using AnimalDiner.Game.cooking.pineapple;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.autoplay;

/// <summary>
/// Plays "炒凤梨馅": lights the fire, and at each heat stop sets the heat, then drags the maltose spoon onto the
/// pan or stirs the filling round clockwise, as the stop asks.
/// </summary>
[SceneBot(SceneNames.FryPineappleFilling)]
public sealed class PineappleFryBot : ISceneBot
{
    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        CookDumpling_WorkProgress? cook = null;
        foreach (var s in ctx.WaitUntil(() => (cook = SceneObject.FindComponent<CookDumpling_WorkProgress>()) != null, "the cooking controller"))
        {
            yield return s;
        }

        var c = cook!;
        foreach (var s in HeatStopMoves.LightFire(ctx, c))
        {
            yield return s;
        }

        while (c.state != CookDumpling_WorkProgress.State.finished)
        {
            foreach (var s in HeatStopMoves.WaitForStop(ctx, c))
            {
                yield return s;
            }

            foreach (var s in HeatStopMoves.SetHeat(ctx, c))
            {
                yield return s;
            }

            foreach (var s in UseStopTool(ctx, c))
            {
                yield return s;
            }
        }
    }

    private static IEnumerable<PointerStep> UseStopTool(BotContext ctx, CookDumpling_WorkProgress c)
    {
        var stop = c.index;
        // Finished is tested as well as the index, so the last stop can end even if the index does
        // not grow.
        bool Passed() => c.index > stop || c.state == CookDumpling_WorkProgress.State.finished;
        // Waits for a spoon that is idle or a stirring tool in any state, and gives up on both if
        // the stop passes by itself.
        foreach (var s in ctx.WaitUntil(() => Passed() || SceneObject.FindComponent<FryPineapple_Scoop>() is { state: Common_Item.State.idle } || SceneObject.FindComponent<FryNoodle_Touch>() != null, "a tool for the heat stop"))
        {
            yield return s;
        }

        if (SceneObject.FindComponent<FryPineapple_Scoop>() is { state: Common_Item.State.idle } spoon && !string.IsNullOrEmpty(spoon.hitTag))
        {
            var pan = SceneObject.FindWithTag(spoon.hitTag)!.Transform.Position;
            var from = spoon.Transform.Position;
            // The middle point lies one unit above the halfway mark, which makes the carry an arc,
            // and the drop point is 0.4 above the pan's position.
            foreach (var s in ctx.DragWorld(new[] { from, Vector3.Lerp(from, pan, 0.5f) + new Vector3(0, 1, 0), pan + new Vector3(0, 0.4f, 0) }, 1.0f))
            {
                yield return s;
            }
        }

        // The tool is looked up again on every round, so the loop ends when it is gone as well as
        // when the stop passes.
        while (SceneObject.FindComponent<FryNoodle_Touch>() is { } tool && !tool.IsDestroyed && !Passed())
        {
            // The index test covers a tool whose phases are all done. Yielding a released pointer
            // gives the game a frame to move on; without it this loop would spin forever.
            if (tool.state != Common_Item.State.idle || tool.index >= tool.touchPhaseData.Length)
            {
                yield return new PointerStep(ctx.LastPointer, false);
                continue;
            }

            foreach (var s in ctx.DragWorld(Circle(tool.Transform.Position, 1.6f, 1.5f), 1.6f))
            {
                yield return s;
            }
        }

        foreach (var s in ctx.WaitUntil(Passed, $"heat stop {stop + 1} to pass"))
        {
            yield return s;
        }
    }

    /// <summary>A clockwise path round <paramref name="centre"/>, starting at the upper right.</summary>
    private static Vector3[] Circle(Vector3 centre, float radius, float turns)
    {
        // There are 24 steps to a turn, plus the starting point: 1.5 turns give 36 steps and 37
        // points. The angle falls from 45 degrees by 15 a step, which is clockwise with Y up, and
        // the height is squashed to 0.8 of the width.
        var points = (int)(24 * turns);
        return Enumerable.Range(0, points + 1)
            .Select(i => MathF.PI / 4f - (i / 24f * MathF.Tau))
            .Select(a => centre + new Vector3(radius * MathF.Cos(a), radius * MathF.Sin(a) * 0.8f, 0))
            .ToArray();
    }
}
