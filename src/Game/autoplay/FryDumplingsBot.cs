/*
 * Finds the cooking controller, lets FireBotSteps place the food and light the fire, then runs one
 * loop pass per heat stop until the controller reports finished. The controller's index tells
 * which stop is current. PourOil runs only for a stop whose phase data has a prefSoy, and after
 * the heat has been dealt with.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.cooking.dumplingmake;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.autoplay;

/// <summary>Plays "煎饺子": taps the four dumplings into the pan, lights the fire, and at each stop sets the heat and pours the oil it asks for.</summary>
[SceneBot(SceneNames.FryDumplings)]
public sealed class FryDumplingsBot : ISceneBot
{
    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        CookDumpling_WorkProgress? cook = null;
        foreach (var s in ctx.WaitUntil(() => (cook = SceneObject.FindComponent<CookDumpling_WorkProgress>()) != null, "the cooking controller"))
        {
            yield return s;
        }

        var c = cook!;
        foreach (var s in FireBotSteps.PlaceFood(ctx, c).Concat(FireBotSteps.LightFire(ctx, c)))
        {
            yield return s;
        }

        while (c.state != CookDumpling_WorkProgress.State.finished)
        {
            foreach (var s in ctx.WaitUntil(() => c.state is CookDumpling_WorkProgress.State.wait or CookDumpling_WorkProgress.State.finished, "the next heat stop"))
            {
                yield return s;
            }

            var stop = c.index;
            foreach (var s in FireBotSteps.SetHeat(ctx, c))
            {
                yield return s;
            }

            // SetHeat also returns when the stop is no longer waiting, so the saved index is
            // compared before pouring. The finished test comes first, which keeps phaseData from
            // being indexed once cooking is over.
            if (c.state != CookDumpling_WorkProgress.State.finished && c.index == stop && c.phaseData[stop].prefSoy != null)
            {
                foreach (var s in PourOil(ctx))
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

    private static IEnumerable<PointerStep> PourOil(BotContext ctx)
    {
        FoodMake_SoyBottle? bottle = null;
        // The bottle is looked up again at each check, so one that appears late is still found;
        // null fails the pattern.
        foreach (var s in ctx.WaitUntil(() => (bottle = SceneObject.FindComponent<FoodMake_SoyBottle>()) is { state: Common_Item.State.idle }, "the oil bottle"))
        {
            yield return s;
        }

        var from = bottle!.Transform.Position;
        var pan = SceneObject.Find("平底锅")!.Transform.Position + new Vector3(0.6f, 0.6f, 0);
        // The middle point is lifted by 0.6 to make an arc: from (0, 0) to (4, 2) the drag passes
        // through (2, 1.6).
        foreach (var s in ctx.DragWorld(new[] { from, Vector3.Lerp(from, pan, 0.5f) + new Vector3(0, 0.6f, 0), pan }, 0.8f))
        {
            yield return s;
        }
    }
}
