using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.smallgames.pill;
using PillGame = AnimalDiner.Game.smallgames.pill.Game;

namespace AnimalDiner.Game.autoplay;

/// <summary>
/// Plays "收集药丸" like a person: waits for the basket and the loaded pill, judges from the needle and the
/// basket how much power the shot needs, holds the launch pad while watching the power bar, releases at the
/// mark, and after a miss tries a little more or less power depending on where the pill came down.
/// </summary>
[SceneBot(SceneNames.CollectPills)]
public sealed class PillBot : ISceneBot
{
    /// <summary>Power (share of the full bar) changed after a miss.</summary>
    private const float Correction = 0.012f;

    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        PillGame? game = null;
        foreach (var s in ctx.WaitUntil(() => (game = PillGame.Instance()) != null, "the pill game"))
        {
            yield return s;
        }

        var g = game!;
        float? power = null;
        while (!g.IsDestroyed)
        {
            foreach (var s in ctx.WaitUntil(() => Ready(g) || Over(), "a loaded pill", 30f))
            {
                yield return s;
            }

            if (Over())
            {
                if (Lost())
                {
                    throw new InvalidOperationException($"lost pill level {g.nowLevel}");
                }

                yield break;
            }

            var basket = SceneObject.FindComponent<Destination>();
            if (basket == null)
            {
                yield break;
            }

            // A player who knows the level holds for its solution; otherwise it judges the arc from the basket.
            power ??= PillLevels.Load(g.nowLevel) is { aimHold: > 0f } known
                ? known.aimHold / g.targetTime
                : Aim(g.pillBornPos!.Position, basket.Transform.Position, g.targetTime);
            foreach (var s in Shoot(ctx, g, power.Value))
            {
                yield return s;
            }

            // watch the pill: where it comes down tells whether the shot was short or long
            var lastX = float.NaN;
            foreach (var s in ctx.WaitUntil(
                () =>
                {
                    if (SceneObject.FindComponent<Pill>() is { IsDestroyed: false } pill)
                    {
                        lastX = pill.Transform.Position.X;
                    }

                    return g.destinationCanMove || g.isWin || Over() || g.gameState == SmallGameState.immobile;
                },
                "the pill to come down",
                20f))
            {
                yield return s;
            }

            if (g.destinationCanMove || g.isWin || Over())
            {
                foreach (var s in ctx.WaitUntil(Over, "the result panel", 20f))
                {
                    yield return s;
                }

                // A loss is the bot's failure, never a finished run.
                if (Lost())
                {
                    throw new InvalidOperationException($"lost pill level {g.nowLevel}");
                }

                yield break;
            }

            if (!float.IsNaN(lastX))
            {
                power += lastX < basket.Transform.Position.X ? Correction : -Correction;
            }
        }
    }

    /// <summary>
    /// The share of full power whose 60-degree arc (rising under plain gravity, falling three and a half times
    /// as fast) comes down on the basket's rim without touching the ceiling.
    /// </summary>
    public static float Aim(Vector3 from, Vector3 basket, float fullTime)
    {
        var best = 0.3f;
        var bestMiss = float.MaxValue;
        var rim = basket.Y + 0.45f;
        for (var share = 0.1f; share <= 1f; share += 0.002f)
        {
            var hold = share * fullTime;
            var v = new Vector2(0.5f, 0.866f) * (1.5f * Pill.LaunchSpeed(hold));
            var p = new Vector2(from.X, from.Y);
            var ok = true;
            while (true)
            {
                var g = v.Y > 0 ? 9.81f : 9.81f * 3.5f;
                v.Y -= g * 0.02f;
                p += v * 0.02f;
                if (p.Y > 5.1f)
                {
                    ok = false;
                    break;
                }

                if (v.Y < 0 && p.Y <= rim)
                {
                    break;
                }
            }

            var miss = MathF.Abs(p.X - basket.X);
            if (ok && miss < bestMiss)
            {
                bestMiss = miss;
                best = share;
            }
        }

        return best;
    }

    private static bool Lost() => SceneObject.FindComponent<UI_SmallGame>() is { objFailUI: { ActiveInHierarchy: true } };

    private static bool Ready(PillGame g) => g.gameState == SmallGameState.immobile && g.canTouch;

    private static bool Over() => SceneObject.FindComponent<UI_SmallGame>() is { } ui &&
        (ui.objSuccessUI is { ActiveInHierarchy: true } || ui.objFailUI is { ActiveInHierarchy: true });

    // Presses the launch pad and keeps holding until the power bar shows the share, then lets go.
    private static IEnumerable<PointerStep> Shoot(BotContext ctx, PillGame g, float share)
    {
        var pad = BotContext.ToScreen(g.boxCollider2D!.Transform.Position);
        foreach (var s in ctx.Idle(0.3f))
        {
            yield return s;
        }

        yield return new PointerStep(pad, false);
        // the bar still shows the last shot until the new hold has begun
        for (var i = 0; i < 3; i++)
        {
            yield return new PointerStep(pad, true);
        }

        var bar = g._parent!.GetComponent<RectTransform>()!;
        var end = Time.UnscaledTimeExact + g.targetTime + 1f;
        while (bar.SizeDelta.Y / PillGame.FullBarHeight < share && Time.UnscaledTimeExact < end)
        {
            yield return new PointerStep(pad, true);
        }

        yield return new PointerStep(pad, false);
        foreach (var s in ctx.Idle(0.1f))
        {
            yield return s;
        }
    }
}
