/*
 * Runs in two stages, switched by the state of the stirring spoon. While the spoon is disabled,
 * idle bottles are carried to the bowl one after another; once it is enabled, the spoon is dragged
 * in circles until its index has passed the last entry of phaseData.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.cooking.dumplingmake;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.autoplay;

/// <summary>Plays "调馅料": drags each bottle over the bowl as it comes, then stirs clockwise until the filling is mixed.</summary>
[SceneBot(SceneNames.SeasonFilling)]
public sealed class SeasonFillingBot : ISceneBot
{
    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        FoodMake_Touch? stir = null;
        foreach (var s in ctx.WaitUntil(() => (stir = SceneObject.FindComponent<FoodMake_Touch>()) != null, "the stirring spoon"))
        {
            yield return s;
        }

        var bowl = SceneObject.Find("馅料碗")!.Transform.Position;
        while (stir!.state == Common_Item.State.disable)
        {
            foreach (var s in ctx.WaitUntil(() => stir.state != Common_Item.State.disable || SceneObject.FindComponent<FoodMake_SoyBottle>() is { state: Common_Item.State.idle }, "the next bottle"))
            {
                yield return s;
            }

            // The wait can also end because the spoon became enabled. In that case there is no
            // idle bottle, and continue lets the loop condition end the stage.
            if (SceneObject.FindComponent<FoodMake_SoyBottle>() is not { state: Common_Item.State.idle } bottle)
            {
                continue;
            }

            var from = bottle.Transform.Position;
            var to = bowl + new Vector3(0.4f, 0.8f, 0);
            foreach (var s in ctx.DragWorld(new[] { from, Vector3.Lerp(from, to, 0.5f) + new Vector3(0, 0.8f, 0), to }, 0.8f))
            {
                yield return s;
            }

            foreach (var s in ctx.WaitUntil(() => bottle.IsDestroyed || stir.state != Common_Item.State.disable, "the bottle to pour"))
            {
                yield return s;
            }
        }

        // Taken once before stirring, so every circle shares a centre even if the spoon moves.
        var centre = stir.Transform.Position;
        while (stir.index < stir.phaseData.Length && !stir.IsDestroyed)
        {
            // The index is tested first because the last phase may finish during the wait, and
            // phaseData is indexed with it below.
            foreach (var s in ctx.WaitUntil(() => stir.index >= stir.phaseData.Length || (stir.state == Common_Item.State.idle && stir.objTouch is { ActiveSelf: true }), "the spoon to be ready"))
            {
                yield return s;
            }

            if (stir.index >= stir.phaseData.Length)
            {
                break;
            }

            // With Y up, a falling angle runs clockwise, so rotateRight takes -1 and any other
            // moveType goes the opposite way.
            var turn = stir.phaseData[stir.index].moveType == MoveType.rotateRight ? -1 : 1;
            // The 29 points are 15 degrees apart and start at the top, covering 28 x 15 = 420
            // degrees, a full turn and 60 degrees more, on an ellipse 2.2 by 1.3.
            var path = Enumerable.Range(0, 29)
                .Select(i => (MathF.PI / 2) + (turn * i * MathF.PI / 12))
                .Select(a => centre + new Vector3(MathF.Cos(a) * 2.2f, MathF.Sin(a) * 1.3f, 0))
                .ToArray();
            foreach (var s in ctx.DragWorld(path, 1.4f))
            {
                yield return s;
            }
        }
    }
}
