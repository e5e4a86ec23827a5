/*
 * Serves the heat stops of the soy milk scene in a loop driven by CookDumpling_WorkProgress, whose
 * index numbers the stops and whose finished state ends the run. HeatStopMoves supplies the shared
 * moves for lighting the fire, waiting for a stop and setting the heat; UseTool then picks its
 * gesture by the type of tool it finds in the scene. As the steps are produced lazily, one per
 * frame, each check sees the game as it is at that moment.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.cooking.tofu;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.autoplay;

/// <summary>
/// Plays "煮豆浆": turns the knob, and at each heat stop sets the heat and uses the stop's tool: fans the milk
/// up and down until it has cooled, drops the coagulant on the pot, and scoops each bubble of foam.
/// </summary>
[SceneBot(SceneNames.BoilSoyMilk)]
public sealed class BoilSoyMilkBot : ISceneBot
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

            // Cooking can finish during the wait above, and then there is no stop left to serve.
            if (c.state == CookDumpling_WorkProgress.State.finished)
            {
                break;
            }

            foreach (var s in HeatStopMoves.SetHeat(ctx, c))
            {
                yield return s;
            }

            // Taken before the tool is used, so that a later rise of c.index shows this stop has
            // passed. Index 0 is reported as heat stop 1.
            var stop = c.index;
            foreach (var s in UseTool(ctx, c, stop))
            {
                yield return s;
            }

            foreach (var s in ctx.WaitUntil(() => c.index > stop || c.state == CookDumpling_WorkProgress.State.finished, $"heat stop {stop + 1} to pass"))
            {
                yield return s;
            }
        }
    }

    private static IEnumerable<PointerStep> UseTool(BotContext ctx, CookDumpling_WorkProgress c, int stop)
    {
        bool Passed() => c.index > stop || c.state == CookDumpling_WorkProgress.State.finished;
        // Passed is tested as well, so a stop that ends without offering a tool does not hang
        // here; Tool then gives null, no case matches and the method ends.
        foreach (var s in ctx.WaitUntil(() => Passed() || Tool() != null, "a tool for the heat stop"))
        {
            yield return s;
        }

        switch (Tool())
        {
            case CookSoyBean_Fan fan:
                // up and down over the pot while the fan blows, until the thermometer says cool
                while (!fan.IsDestroyed && SceneObject.FindComponent<CookSoyBean_Thermometer>() is { } t && t.curProgress > t.destProgress)
                {
                    var p = fan.Transform.Position;
                    // Three legs of 0.5 s each: up to maxY, down to minY, then back to the middle.
                    // With limits 1 and 3 the drag ends at 2. The loop repeats it until
                    // curProgress is no longer above destProgress, or the fan or thermometer is
                    // gone.
                    var path = new[] { p, p with { Y = fan.maxY }, p with { Y = fan.minY }, p with { Y = (fan.minY + fan.maxY) / 2 } };
                    foreach (var s in ctx.DragWorld(path, 1.5f))
                    {
                        yield return s;
                    }
                }

                break;
            case CookSoyBean_Glucose bottle:
                var pot = SceneObject.Find("豆浆锅")!.Transform.Position + new Vector3(0, 0.8f, 0);
                var from = bottle.Transform.Position;
                // The midpoint is lifted by 1.2 so the bottle arcs over to a point 0.8 above the
                // pot's position.
                foreach (var s in ctx.DragWorld(new[] { from, Vector3.Lerp(from, pot, 0.5f) + new Vector3(0, 1.2f, 0), pot }, 1f))
                {
                    yield return s;
                }

                break;
            case CookSoyBean_Scoop scoop:
                while (!scoop.IsDestroyed && scoop.bubbleCount > 0)
                {
                    // The scoop must be idle and within 0.05 units of originPos before the
                    // handle's position is read, or the press could land where the handle no
                    // longer is.
                    foreach (var s in ctx.WaitUntil(() => scoop.IsDestroyed || (scoop.state == Common_Item.State.idle && Vector2.Distance(new Vector2(scoop.Transform.Position.X, scoop.Transform.Position.Y), scoop.originPos) < 0.05f), "the scoop back home"))
                    {
                        yield return s;
                    }

                    var bubble = SceneObject.FindComponents<CookSoyBean_Bubble>().FirstOrDefault(b => !b.IsDestroyed);
                    // Leaves the scooping loop, not just this pass; Play then waits for the stop
                    // to pass.
                    if (bubble == null || scoop.IsDestroyed || scoop.objTouch is not { ActiveSelf: true } handle)
                    {
                        break;
                    }

                    // grab by the handle; the bowl hangs below-left of the grab point by the scoop's offset
                    var grab = handle.Transform.Position;
                    var toBowl = grab - scoop.Transform.Position + new Vector3(-CookSoyBean_Scoop.ScoopOffset, 0);
                    // Chosen so that target plus toBowl equals the bubble's position, since the
                    // drag moves the pointer and not the bowl itself.
                    var target = bubble.Transform.Position - toBowl;
                    foreach (var s in ctx.DragWorld(new[] { grab, Vector3.Lerp(grab, target, 0.5f) + new Vector3(0, 1.5f, 0), target }, 1f))
                    {
                        yield return s;
                    }

                    var left = scoop.bubbleCount;
                    // The count is read after the drag, so a bubble already counted during it will
                    // not lower the number again. The idle check ends the wait in that case, and
                    // also after a miss.
                    foreach (var s in ctx.WaitUntil(() => scoop.IsDestroyed || scoop.bubbleCount < left || scoop.state == Common_Item.State.idle, "the bubble scooped"))
                    {
                        yield return s;
                    }
                }

                break;
        }

        // Looks for the fan first, then the bottle, then the scoop. A bottle that is not idle
        // gives null instead of falling through to the scoop, which keeps the caller waiting until
        // it can be grabbed; the fan and scoop are returned in whatever state they are.
        static Common_Item? Tool()
        {
            if (SceneObject.FindComponent<CookSoyBean_Fan>() is { } fan)
            {
                return fan;
            }

            if (SceneObject.FindComponent<CookSoyBean_Glucose>() is { } bottle)
            {
                return bottle.state == Common_Item.State.idle ? bottle : null;
            }

            return SceneObject.FindComponent<CookSoyBean_Scoop>();
        }
    }
}
