/*
 * Bakes in a fixed order, each step held back until the component it needs reports the right
 * state: tray idle, door idle, box in wait, then box finished. The tray and door are looked up in
 * the scene while waiting, and the RoastBox is fetched once and watched to the end.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.cooking.dumplingmake;
using AnimalDiner.Game.cooking.pineapple;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.autoplay;

/// <summary>Plays "烤凤梨酥": pushes the tray up into the oven, swings the door shut, presses the switch and waits.</summary>
[SceneBot(SceneNames.BakePineappleCakes)]
public sealed class PineappleBakeBot : ISceneBot
{
    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        Roast_Dish? found = null;
        // The pattern rejects null as well as other states, so found is set once the wait is over.
        foreach (var s in ctx.WaitUntil(() => (found = SceneObject.FindComponent<Roast_Dish>()) is { state: Common_Item.State.idle }, "the tray"))
        {
            yield return s;
        }

        var tray = found!;
        var box = SceneObject.FindComponent<RoastBox>()!;
        var from = tray.objTouch!.Transform.Position;
        // The drag ends half a unit beyond maxMoveDis: a limit of 3 moves the finger up by 3.5.
        foreach (var s in ctx.DragWorld(new[] { from, from + new Vector3(0, tray.maxMoveDis + 0.5f, 0) }, 1.2f))
        {
            yield return s;
        }

        FoodMake_Touch? door = null;
        foreach (var s in ctx.WaitUntil(() => (door = SceneObject.FindComponent<FoodMake_Touch>()) is { state: Common_Item.State.idle }, "the oven door"))
        {
            yield return s;
        }

        foreach (var s in GuidedDragMoves.PlayAll(ctx, door!))
        {
            yield return s;
        }

        foreach (var s in ctx.WaitUntil(() => box.state == RoastBox.State.wait, "the door to close"))
        {
            yield return s;
        }

        foreach (var s in ctx.Tap(SceneObject.Find(RoastBox.SwitchName)!))
        {
            yield return s;
        }

        foreach (var s in ctx.WaitUntil(() => box.state == RoastBox.State.finished, "the cakes to bake", 20f))
        {
            yield return s;
        }
    }
}
