/*
 * Waits until the chopping board is idle, then alternates taps around the heap with short pauses
 * until the board leaves that state, the loop's one exit.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.cooking.dumplingmake;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.autoplay;

/// <summary>Plays "剁馅料": taps the heap quickly, a little here and there, until the filling is chopped fine.</summary>
[SceneBot(SceneNames.ChopFilling)]
public sealed class ChopFillingBot : ISceneBot
{
    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        FoodMake_CutFood? cut = null;
        foreach (var s in ctx.WaitUntil(() => (cut = SceneObject.FindComponent<FoodMake_CutFood>()) is { state: Common_Item.State.idle }, "the chopping board to take taps"))
        {
            yield return s;
        }

        var heap = SceneObject.Find("馅料堆")!.Transform.Position;
        var i = 0;
        while (cut!.state == Common_Item.State.idle)
        {
            // X cycles through -0.8 to 0.8 and Y through 0.3 to 0.7, so the pattern repeats after
            // 15 rounds; i = 7 gives X = 0 and Y = 0.5.
            var at = heap + new Vector3(((i % 5) - 2) * 0.4f, 0.3f + ((i % 3) * 0.2f), 0);
            foreach (var s in ctx.TapWorld(at, 2))
            {
                yield return s;
            }

            foreach (var s in ctx.Idle(0.12f))
            {
                yield return s;
            }

            i++;
        }
    }
}
