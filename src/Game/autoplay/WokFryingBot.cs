/*
 * Drives the noodle frying scene by yielding pointer steps and reading the cooking controller's
 * state between them. Play empties the bowls, taps the knob and then makes one pass per heat stop
 * until the controller reports finished. In each pass HeatStopMoves waits for the stop and sets
 * the level, then UseStopTool works whichever tool has appeared. The controller's index, which
 * grows as stops pass, tells one stop from the next.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.cooking.noodles;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.autoplay;

/// <summary>
/// Plays "炒面条": taps the three noodle bowls, turns the knob, and at each heat stop presses plus or minus
/// to the level on the panel, then drags the vegetables in or tosses the wok as the tools ask.
/// </summary>
[SceneBot(SceneNames.FryNoodles)]
public sealed class WokFryingBot : ISceneBot
{
    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        CookDumpling_WorkProgress? cook = null;
        foreach (var s in ctx.WaitUntil(() => (cook = SceneObject.FindComponent<CookDumpling_WorkProgress>()) != null, "the cooking controller"))
        {
            yield return s;
        }

        var c = cook!;
        // The bowls are listed once, before the first tap, and taken from the highest down, with a
        // short pause after each.
        foreach (var food in SceneObject.FindComponents<CookDumpling_Dumpling>().OrderByDescending(f => f.Transform.Position.Y).ToList())
        {
            foreach (var s in ctx.Tap(food.SceneObject))
            {
                yield return s;
            }

            foreach (var s in ctx.Idle(0.4f))
            {
                yield return s;
            }
        }

        foreach (var s in ctx.WaitUntil(() => c.state == CookDumpling_WorkProgress.State.idle, "all noodles in the wok"))
        {
            yield return s;
        }

        foreach (var s in ctx.Tap(SceneObject.Find("开关")!))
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
        // Remembered before any tool is used, because c.index moving past it is the sign that this
        // stop is over.
        var stop = c.index;
        foreach (var s in ctx.WaitUntil(() => c.index > stop || c.state == CookDumpling_WorkProgress.State.finished || SceneObject.FindComponent<FryNoodle_Food>() is { state: Common_Item.State.idle } || SceneObject.FindComponent<FryNoodle_Touch>() != null, "a tool for the heat stop"))
        {
            yield return s;
        }

        if (SceneObject.FindComponent<FryNoodle_Food>() is { state: Common_Item.State.idle } food)
        {
            var wok = SceneObject.Find("炒锅")!.Transform.Position;
            var from = food.Transform.Position;
            // Carries the food in an arc: from (4, 0) to a wok at (0, 0) it passes (2, 1) and ends
            // at (0, 0.3).
            foreach (var s in ctx.DragWorld(new[] { from, Vector3.Lerp(from, wok, 0.5f) + new Vector3(0, 1, 0), wok + new Vector3(0, 0.3f, 0) }, 1.0f))
            {
                yield return s;
            }
        }

        while (SceneObject.FindComponent<FryNoodle_Touch>() is { } tool && !tool.IsDestroyed && c.index == stop)
        {
            if (tool.state != Common_Item.State.idle || tool.index >= tool.touchPhaseData.Length)
            {
                // Handing back a step lets the game run on; looping without one would never return
                // control, and the tool could not become idle.
                yield return new PointerStep(ctx.LastPointer, false);
                continue;
            }

            var g = tool.touchPhaseData[tool.index];
            var start = new Vector3(g.touchPos, 0);
            // Overshoots by 0.5, so a length of 2 is dragged 2.5; every type except up goes
            // downwards.
            var end = start + (g.type == MoveType.up ? new Vector3(0, g.length + 0.5f, 0) : new Vector3(0, -(g.length + 0.5f), 0));
            foreach (var s in ctx.DragWorld(new[] { start, end }, 0.6f))
            {
                yield return s;
            }
        }

        foreach (var s in ctx.WaitUntil(() => c.index > stop || c.state == CookDumpling_WorkProgress.State.finished, $"heat stop {stop + 1} to pass"))
        {
            yield return s;
        }
    }
}
