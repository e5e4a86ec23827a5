/*
 * Taps the idle pieces one at a time while the controller is still disabled, then hands over to
 * HeatStopMoves to light the fire and set the heat at each stop. The controller's state and index,
 * read afresh as frames pass, decide when each stage ends.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.cooking.shrimp;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.autoplay;

/// <summary>Plays "炸虾": taps every battered piece into the oil, turns the knob and sets the heat at each stop.</summary>
[SceneBot(SceneNames.FryShrimp)]
public sealed class FryShrimpBot : ISceneBot
{
    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        CookDumpling_WorkProgress? cook = null;
        // The pieces must exist as well as the controller; otherwise Waiting would return null at
        // once and the tapping loop would be skipped.
        foreach (var s in ctx.WaitUntil(() => (cook = SceneObject.FindComponent<CookDumpling_WorkProgress>()) != null && SceneObject.FindComponents<CookShrimp_FoodController>().Count > 0, "the cooking controller and the pieces"))
        {
            yield return s;
        }

        var c = cook!;
        foreach (var s in ctx.Idle(0.4f))
        {
            yield return s;
        }

        while (c.state == CookDumpling_WorkProgress.State.disable && Waiting() is { } piece)
        {
            foreach (var s in ctx.Tap(piece.SceneObject))
            {
                yield return s;
            }

            // A piece still idle after the tap ends this wait immediately, and Waiting can then
            // choose it again. The destroyed test covers a piece removed while in its touch state.
            foreach (var s in ctx.WaitUntil(() => piece.state != Common_Item.State.touch || piece.IsDestroyed, "the piece " + piece.Name + " to land in the oil"))
            {
                yield return s;
            }

            foreach (var s in ctx.Idle(0.2f))
            {
                yield return s;
            }
        }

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

            var stop = c.index;
            foreach (var s in HeatStopMoves.SetHeat(ctx, c))
            {
                yield return s;
            }

            // Finished is accepted too, so the wait can end after the last stop even if the index
            // does not rise.
            foreach (var s in ctx.WaitUntil(() => c.index > stop || c.state == CookDumpling_WorkProgress.State.finished, $"heat stop {stop + 1} to pass"))
            {
                yield return s;
            }
        }
    }

    /// <summary>
    /// Null when no piece is idle, which ends the tapping loop.
    /// </summary>
    private static CookShrimp_FoodController? Waiting() =>
        SceneObject.FindComponents<CookShrimp_FoodController>().FirstOrDefault(p => p.state == Common_Item.State.idle);
}
