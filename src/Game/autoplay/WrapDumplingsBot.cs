/*
 * Makes dumplings until the tray's icons are lit, yielding pointer steps and polling the scene
 * between gestures. Each pass looks for an idle wrapper step or an idle pleat, performs one drag
 * or one hold, and looks again. Progress is read from the tray alone: the run ends when LitCount
 * reaches the number of icons.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.cooking.celery;
using AnimalDiner.Game.cooking.dumplingmake;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.autoplay;

/// <summary>
/// Plays "包饺子": for each wrapper, drags along the arrow of each step (fold up, seal to the right), then holds
/// each marked pleat spot until it folds, until the tray is full.
/// </summary>
[SceneBot(SceneNames.WrapDumplings)]
public sealed class WrapDumplingsBot : ISceneBot
{
    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        CutFood_CutProgress? tray = null;
        // Icons are greyed only on the tray's first frame; until then other colours would count as
        // lit and could end the main loop before it starts.
        foreach (var s in ctx.WaitUntil(() => (tray = SceneObject.FindComponent<CutFood_CutProgress>()) != null && tray.LitCount == 0, "the tray to wait for its dumplings"))
        {
            yield return s;
        }

        while (tray!.LitCount < tray.sr.Length)
        {
            FoodMake_Touch? wrap = null;
            FoodMake_MakeDumpling? pleat = null;
            // A pleat is looked for only when no wrapper step is ready, so the wrapper goes first.
            // A full tray leaves both null and the pass does nothing.
            foreach (var s in ctx.WaitUntil(() => tray.LitCount >= tray.sr.Length || (wrap = Ready<FoodMake_Touch>(t => t.objTouch is { ActiveSelf: true })) != null || (pleat = Ready<FoodMake_MakeDumpling>(_ => true)) != null, "a wrapper step or a pleat to make"))
            {
                yield return s;
            }

            if (wrap != null && wrap.index < wrap.phaseData.Length)
            {
                var step = wrap.phaseData[wrap.index];
                var at = step.objTouch!.Transform.Position;
                var along = step.moveType switch
                {
                    MoveType.up => new Vector3(0, 1, 0),
                    MoveType.down => new Vector3(0, -1, 0),
                    MoveType.left => new Vector3(-1, 0, 0),
                    _ => new Vector3(1, 0, 0),
                };
                // press inside the area, then go the whole length and a little more
                var start = at - (along * 1.2f);
                // Starting 1.2 before the touch object, an upward step of length 3 at y = 0 runs
                // from -1.2 to 2.4.
                foreach (var s in ctx.DragWorld(new[] { start, start + (along * (step.moveLength + 0.6f)) }, 0.9f))
                {
                    yield return s;
                }

                foreach (var s in ctx.WaitUntil(() => wrap.IsDestroyed || wrap.state != Common_Item.State.touch, "the drag to end"))
                {
                    yield return s;
                }
            }
            else if (pleat != null)
            {
                foreach (var s in ctx.HoldWorld(pleat.objTouch!.Transform.Position, pleat.maxCharge + 0.25f))
                {
                    yield return s;
                }
            }
        }
    }

    /// <summary>
    /// The extra test runs last, so it may rely on objTouch being set.
    /// </summary>
    private static T? Ready<T>(Func<T, bool> also)
        where T : Common_Item => SceneObject.FindComponents<T>().FirstOrDefault(t => !t.IsDestroyed && t.state == Common_Item.State.idle && t.objTouch != null && also(t));
}
