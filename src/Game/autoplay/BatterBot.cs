/*
 * Builds the pointer input for the batter scene as one lazy sequence: AutoPlayer pulls a step per
 * frame, so game state is read as the run reaches it. Play chains four stages, Bottles, Eggs, Beat
 * and Coat, and each must end before the next begins. The stages find their end by polling scene
 * components, and FoodMake_Touch links two of them: its leaving the disable state closes the egg
 * stage, and its index then counts the beating phases. A wait that outlasts its limit throws
 * AutoplayStuckException, which AutoPlayer records as the failure.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.cooking.dumplingmake;
using AnimalDiner.Game.cooking.shrimp;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.autoplay;

/// <summary>
/// Plays "挂面糊": drags the flour and the salt over the bowl, taps each egg while it flies over the bowl,
/// beats the eggs round clockwise, taps every ingredient into the bowl and then taps each until coated.
/// </summary>
[SceneBot(SceneNames.Batter)]
public sealed class BatterBot : ISceneBot
{
    /// <summary>
    /// Seconds of flight added to an egg's position when aiming. An egg moving at 6 units per
    /// second is tapped 0.2 units ahead, because TapScreen spends its first step moving the pointer
    /// there unpressed.
    /// </summary>
    private const float Lead = 1f / 30f;

    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        FoodMake_Touch? mix = null;
        foreach (var s in ctx.WaitUntil(() => (mix = SceneObject.FindComponent<FoodMake_Touch>()) != null, "the chopsticks"))
        {
            yield return s;
        }

        var bowl = SceneObject.Find("面糊碗")!.Transform.Position;
        foreach (var s in Bottles(ctx, bowl))
        {
            yield return s;
        }

        foreach (var s in Eggs(ctx, mix!))
        {
            yield return s;
        }

        foreach (var s in Beat(ctx, mix!))
        {
            yield return s;
        }

        foreach (var s in Coat(ctx))
        {
            yield return s;
        }
    }

    private static IEnumerable<PointerStep> Bottles(BotContext ctx, Vector3 bowl)
    {
        // One pass per bottle. The wait below also ends when FoodMake_AddSoy goes inactive, so the
        // bottle is looked up again afterwards; if none is idle, continue returns to this
        // condition, which then ends the stage.
        while (SceneObject.FindComponent<FoodMake_AddSoy>() is { IsActiveAndEnabled: true })
        {
            foreach (var s in ctx.WaitUntil(() => SceneObject.FindComponent<FoodMake_AddSoy>() is not { IsActiveAndEnabled: true } || SceneObject.FindComponent<FoodMake_SoyBottle>() is { state: Common_Item.State.idle }, "the next bottle"))
            {
                yield return s;
            }

            if (SceneObject.FindComponent<FoodMake_SoyBottle>() is not { state: Common_Item.State.idle } bottle)
            {
                continue;
            }

            var from = bottle.Transform.Position;
            var to = bowl + new Vector3(0.4f, 0.8f, 0);
            // The path rises through a lifted midpoint. From (4, 0) with the bowl at (0, 0), the
            // end is (0.4, 0.8) and the midpoint (2.2, 1.2); each half takes 0.4 s.
            foreach (var s in ctx.DragWorld(new[] { from, Vector3.Lerp(from, to, 0.5f) + new Vector3(0, 0.8f, 0), to }, 0.8f))
            {
                yield return s;
            }

            // Holds the loop until this bottle is gone; otherwise the next pass could find it
            // again and drag it twice.
            foreach (var s in ctx.WaitUntil(() => bottle.IsDestroyed || SceneObject.FindComponent<FoodMake_AddSoy>() is not { IsActiveAndEnabled: true }, "the bottle to pour"))
            {
                yield return s;
            }
        }
    }

    private static IEnumerable<PointerStep> Eggs(BotContext ctx, FoodMake_Touch mix)
    {
        while (mix.state == Common_Item.State.disable)
        {
            CatchFood_FoodController? egg = null;
            foreach (var s in ctx.WaitUntil(() => mix.state != Common_Item.State.disable || (egg = OverBowl()) != null, "an egg over the bowl"))
            {
                yield return s;
            }

            // The wait stops at the first egg found, so null here means the mix left the disable
            // state and no more eggs are needed.
            if (egg == null)
            {
                break;
            }

            // An egg without a body counts as standing still and is tapped where it is.
            var v = egg.rb?.Velocity ?? Vector2.Zero;
            foreach (var s in ctx.TapWorld((egg.Transform.Position + new Vector3(v * Lead, 0f)) with { Z = 0f }, 2))
            {
                yield return s;
            }

            foreach (var s in ctx.WaitUntil(() => egg.IsDestroyed || mix.state != Common_Item.State.disable, "the egg to crack"))
            {
                yield return s;
            }
        }
    }

    // Only an egg well inside the area over the bowl: tapping one at the edge risks a miss.
    private static CatchFood_FoodController? OverBowl() =>
        SceneObject.FindComponents<CatchFood_FoodController>()
            .FirstOrDefault(e => e.state == Common_Item.State.idle && e.objHit != null && MathF.Abs(e.Transform.Position.X - e.objHit.Transform.Position.X) < 2.2f);

    private static IEnumerable<PointerStep> Beat(BotContext ctx, FoodMake_Touch mix)
    {
        var centre = mix.Transform.Position;
        while (mix.index < mix.phaseData.Length && !mix.IsDestroyed)
        {
            foreach (var s in ctx.WaitUntil(() => mix.index >= mix.phaseData.Length || (mix.state == Common_Item.State.idle && mix.objTouch is { ActiveSelf: true }), "the chopsticks to be ready"))
            {
                yield return s;
            }

            if (mix.index >= mix.phaseData.Length)
            {
                break;
            }

            // A negative turn makes the angle fall, which is clockwise; other move types go
            // counterclockwise.
            var turn = mix.phaseData[mix.index].moveType == MoveType.rotateRight ? -1 : 1;
            // 29 points 15 degrees apart span 420 degrees, a full turn and 60 degrees more, on an
            // ellipse 2.2 wide and 1.3 high to each side. The path starts at the top: clockwise,
            // the first offsets are (0, 1.3) and about (0.57, 1.26). If one drag does not advance
            // mix.index, the outer loop repeats the same phase.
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

    private static IEnumerable<PointerStep> Coat(BotContext ctx)
    {
        foreach (var s in ctx.WaitUntil(() => SceneObject.FindComponents<CatchFood_FryFood>().Count > 0, "the ingredients"))
        {
            yield return s;
        }

        // First pass: put each ingredient in the bowl, waiting for it to leave the touch state
        // before tapping the next. The list is copied because the loop runs over many frames.
        foreach (var food in SceneObject.FindComponents<CatchFood_FryFood>().ToList())
        {
            foreach (var s in ctx.Tap(food.SceneObject))
            {
                yield return s;
            }

            foreach (var s in ctx.WaitUntil(() => food.state != Common_Item.State.touch, "the ingredient " + food.Name + " to land in the bowl"))
            {
                yield return s;
            }
        }

        // Second pass, only after the first has brought them all in: tap each one while it is in
        // the wait state. One still waiting after 12 tries is left, and the last wait then fails
        // once its limit runs out.
        foreach (var food in SceneObject.FindComponents<CatchFood_FryFood>().ToList())
        {
            // A tap that lands on a neighbour is tried again, a few times at most.
            for (var tries = 0; food.state == Common_Item.State.wait && tries < 12; tries++)
            {
                foreach (var s in ctx.Tap(food.SceneObject))
                {
                    yield return s;
                }

                foreach (var s in ctx.Idle(0.25f))
                {
                    yield return s;
                }
            }
        }

        // Both disable and other count as done. All is also true for an empty set, so ingredients
        // that have left the scene do not block the end.
        foreach (var s in ctx.WaitUntil(() => SceneObject.FindComponents<CatchFood_FryFood>().All(f => f.state is Common_Item.State.disable or Common_Item.State.other), "every ingredient to be coated"))
        {
            yield return s;
        }
    }
}
