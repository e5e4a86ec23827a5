/*
 * Makes one cake per round until the dispenser reports finished. A round waits for the dough, taps
 * the dispenser, plays the guided drags on the new cake and then waits for another lit icon, which
 * is the signal that the cake has been counted.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.cooking.celery;
using AnimalDiner.Game.cooking.dumplingmake;
using AnimalDiner.Game.cooking.pineapple;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.autoplay;

/// <summary>Plays "包凤梨酥": taps the dispenser whenever the dough is ready, then follows the arrows to wrap each cake.</summary>
[SceneBot(SceneNames.WrapPineappleCakes)]
public sealed class PineappleWrapBot : ISceneBot
{
    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        MakePineapple_Controller? found = null;
        CutFood_CutProgress? row = null;
        foreach (var s in ctx.WaitUntil(() => (found = SceneObject.FindComponent<MakePineapple_Controller>()) != null && (row = SceneObject.FindComponent<CutFood_CutProgress>()) != null, "the dispenser and the icon row"))
        {
            yield return s;
        }

        var dispenser = found!;
        var icons = row!;
        while (!dispenser.finished)
        {
            // Finished is part of the condition because no further dough may come after the last
            // cake; the check below then leaves the loop.
            foreach (var s in ctx.WaitUntil(() => dispenser.finished || (dispenser.state == Common_Item.State.idle && dispenser.objDest is { ActiveSelf: true }), "the dough for the next cake"))
            {
                yield return s;
            }

            if (dispenser.finished)
            {
                break;
            }

            // Must be read before the tap, as the end of the round is judged against it: with 2
            // icons lit, the round lasts until there are 3.
            var lit = icons.LitCount;
            foreach (var s in ctx.Tap(dispenser.objTouch!))
            {
                yield return s;
            }

            FoodMake_Touch? wrap = null;
            // Looks at the dispenser's current objMain each time, so a missing or destroyed cake,
            // or one not yet idle, keeps the wait going.
            foreach (var s in ctx.WaitUntil(() => dispenser.objMain is { IsDestroyed: false } cake && (wrap = cake.GetComponent<FoodMake_Touch>()) is { state: Common_Item.State.idle }, "the cake to wrap"))
            {
                yield return s;
            }

            foreach (var s in GuidedDragMoves.PlayAll(ctx, wrap!))
            {
                yield return s;
            }

            foreach (var s in ctx.WaitUntil(() => icons.LitCount > lit, "the cake's icon"))
            {
                yield return s;
            }
        }
    }
}
