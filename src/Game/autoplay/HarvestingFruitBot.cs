/*
 * Opens level 1 and then shoots one arrow per loop pass, for as long as the manager counts both
 * fruit and arrows left. Each pass picks a fruit whose rope is active, asks FruitAim.Solve for the
 * pull, and has Draw turn that pull into pointer steps. The rope going inactive is the sign of a
 * hit, so the next pass picks another one.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.smallgames.fruit;

namespace AnimalDiner.Game.autoplay;

/// <summary>
/// Plays "HarvestingFruit" like a careful archer: taps the first level, then for each hanging fruit works out a
/// pull whose arrow path crosses its rope, draws the bow until the aim settles, and lets go. Stops at the win panel.
/// </summary>
[SceneBot(SceneNames.HarvestingFruit)]
public sealed class HarvestingFruitBot : ISceneBot
{
    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        foreach (var s in ctx.WaitUntil(() => SceneObject.Find("Canvas/关卡UI/Level1") is { ActiveInHierarchy: true } && HarvestingFruitManager.Instance != null, "the level selection"))
        {
            yield return s;
        }

        foreach (var s in ctx.Idle(0.3f))
        {
            yield return s;
        }

        foreach (var s in ctx.Tap(SceneObject.Find("Canvas/关卡UI/Level1")!))
        {
            yield return s;
        }

        var manager = HarvestingFruitManager.Instance!;
        foreach (var s in ctx.WaitUntil(() => manager.Bow is { IsActiveAndEnabled: true } && manager._fruitcount > 0, "level 1 open"))
        {
            yield return s;
        }

        var level = manager._Levels[manager._index];
        while (manager._fruitcount > 0 && manager._arrow > 0)
        {
            // Fruits without a Rope child yield null here, and the pattern drops those along with
            // ropes already inactive.
            var rope = level.GetComponentsInChildren<HarvestingFruitfruit>()
                .Select(f => f.Transform.Find("Rope")?.SceneObject)
                .FirstOrDefault(r => r is { ActiveInHierarchy: true });
            if (rope == null)
            {
                break;
            }

            var bow = manager.Bow!;
            foreach (var s in ctx.WaitUntil(() => bow._firePoint is { ActiveSelf: true }, "an arrow on the bow"))
            {
                yield return s;
            }

            var from = bow.Transform.Position;
            // Solve gives the pull, not the shot, so a level shot to the right at draw 5 comes
            // back as (-5, 0). It returns null when no path it tries passes within 0.12 units of
            // the rope, and the bot then stops with an exception.
            var aim = FruitAim.Solve(new Vector2(from.X, from.Y), new Vector2(rope.Transform.Position.X, rope.Transform.Position.Y))
                ?? throw new AutoplayStuckException(ctx.SceneName, "a shot that reaches the rope", 0f);
            foreach (var s in Draw(ctx, bow, aim))
            {
                yield return s;
            }

            var target = rope;
            foreach (var s in ctx.WaitUntil(() => !target.ActiveInHierarchy || manager._fruitcount <= 0, "the rope cut", 5f))
            {
                yield return s;
            }

            foreach (var s in ctx.Idle(0.6f))
            {
                yield return s;
            }
        }

        // The loop can also end with fruit still counted, when no active rope or no arrow is left,
        // so the count is awaited here.
        foreach (var s in ctx.WaitUntil(() => manager._fruitcount <= 0, "every fruit in the basket", 10f))
        {
            yield return s;
        }
    }

    /// <summary>Presses at the middle of the view, then keeps the pointer where the pull reads the wanted drag.</summary>
    private static IEnumerable<PointerStep> Draw(BotContext ctx, HarvestingFruitBow bow, Vector2 drag)
    {
        var press = new Vector2(Engine.Platform.Screen.Width * 0.5f, Engine.Platform.Screen.Height * 0.5f);
        // One released frame at the centre comes first, so the press begins there and not on the
        // way from the last pointer position.
        yield return new PointerStep(press, false);
        yield return new PointerStep(press, true);
        yield return new PointerStep(press, true);
        // Read only after pressed frames have been yielded, because the drag is measured from the
        // bow's own start point and must use its value for this press.
        var start = bow._StartPos;
        for (var i = 0; i < 90; i++)
        {
            var world = start + new Vector3(drag, 0);
            // Converted again on every frame, so the pull stays the same in world units if the
            // view changes during the 90 held frames.
            var screen = BotContext.ToScreen(world);
            yield return new PointerStep(screen, true);
        }

        var last = BotContext.ToScreen(start + new Vector3(drag, 0));
        yield return new PointerStep(last, false);
        yield return new PointerStep(last, false);
    }
}
