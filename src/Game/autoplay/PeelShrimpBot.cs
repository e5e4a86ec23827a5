/*
 * Plays the shrimp board as a lazy stream of pointer steps, where every wait hands back frames
 * until a condition on the game's state holds. Play runs one outer pass per value of curCutPhase:
 * it finds the shell, lets Brush clear it, then drags along the cut until the food leaves its wait
 * state or the phase moves on. Progress is read from CutFoodData.Instance and the components in
 * the scene, so a pass must not end before the phase has changed.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.cooking.cutboard;
using AnimalDiner.Game.cooking.wiping;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.autoplay;

/// <summary>
/// Plays "剥虾壳": for each shrimp, brushes back and forth across its shell until the flakes are gone, then
/// drags the knife along the clean shrimp's back; the board brings the next one until both are done.
/// </summary>
[SceneBot(SceneNames.PeelShrimp)]
public sealed class PeelShrimpBot : ISceneBot
{
    /// <summary>
    /// World units per second, used to turn a stroke's length into its duration: a cutLength of 3.9
    /// plus the 0.6 overshoot gives 4.5 units, dragged in 1 second.
    /// </summary>
    private const float DragSpeed = 4.5f;

    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        foreach (var s in ctx.WaitUntil(() => CutFoodData.Instance.curFoodData != null, "the board's shrimps"))
        {
            yield return s;
        }

        // Read once, after the wait above has made curFoodData non-null. With two entries the loop
        // plays phases 0 and 1 and stops when curCutPhase reaches 2.
        var count = CutFoodData.Instance.curFoodData!.prefObject.Length;
        while (CutFoodData.Instance.curCutPhase < count)
        {
            var phase = CutFoodData.Instance.curCutPhase;
            PeelFood? shell = null;
            // The condition also stores what it finds in shell. Its second half lets the wait end
            // on a board with no shrimp left, so a null shell afterwards means there is nothing
            // more to peel.
            foreach (var s in ctx.WaitUntil(() => (shell = Shell()) != null || CutFoodData.Instance.curCutPhase >= count, "a shrimp in its shell"))
            {
                yield return s;
            }

            if (shell == null)
            {
                break;
            }

            foreach (var s in Brush(ctx, shell))
            {
                yield return s;
            }

            // The clean shrimp slides in; a drag cut short as it settles is simply tried again.
            while (CutFoodData.Instance.curCutPhase == phase)
            {
                CutFood? food = null;
                // Ends with a food to cut or with food still null because the phase has already
                // moved on; the null case leaves the retry loop.
                foreach (var s in ctx.WaitUntil(() => (food = Ready()) != null || CutFoodData.Instance.curCutPhase != phase, "the clean shrimp to cut"))
                {
                    yield return s;
                }

                if (food == null)
                {
                    break;
                }

                foreach (var s in ctx.Idle(0.4f))
                {
                    yield return s;
                }

                var cut = food.CurrentCut!;
                // The stroke starts at the cut's objWith, flattened to Z 0, and runs right to 0.6
                // past cutLength, so a length of 3 is dragged over 3.6 units.
                var at = cut.objWith!.Transform.Position with { Z = 0f };
                var path = new[] { at, at + new Vector3(cut.cutLength + 0.6f, 0f, 0f) };
                foreach (var s in ctx.DragWorld(path, (cut.cutLength + 0.6f) / DragSpeed))
                {
                    yield return s;
                }

                foreach (var s in ctx.WaitUntil(() => food.IsDestroyed || food.cutState != CutFood.CutState.cutting, "the cut to end"))
                {
                    yield return s;
                }

                foreach (var s in ctx.Idle(0.3f))
                {
                    yield return s;
                }

                // A food back in wait was not cut through, so the loop tries again. A destroyed
                // food or another state ends the retries.
                if (food.IsDestroyed || food.cutState is not CutFood.CutState.wait)
                {
                    break;
                }
            }

            // The next outer pass reads curCutPhase afresh, so leaving before it changes would
            // play this phase twice.
            foreach (var s in ctx.WaitUntil(() => CutFoodData.Instance.curCutPhase != phase, $"shrimp {phase + 1} to leave the board"))
            {
                yield return s;
            }
        }
    }

    // Strokes across the shell through every flake still showing, again until the shell is gone.
    private static IEnumerable<PointerStep> Brush(BotContext ctx, PeelFood shell)
    {
        foreach (var s in ctx.WaitUntil(() => shell.IsDestroyed || Settled(shell), "the shrimp to settle on the board"))
        {
            yield return s;
        }

        // Flakes are collected anew on each pass, so later strokes visit just those still active,
        // for six passes at most.
        for (var pass = 0; pass < 6 && !shell.IsDestroyed; pass++)
        {
            var flakes = shell.GetComponentsInChildren<Engine.Rendering.SpriteRenderer>()
                .Where(r => r.SceneObject.Tag == HandlerCollider.StainTag && r.SceneObject.ActiveSelf)
                .Select(r => r.Transform.Position with { Z = 0f })
                .OrderBy(p => p.X)
                .ToList();
            if (flakes.Count == 0)
            {
                foreach (var s in ctx.WaitUntil(() => shell.IsDestroyed, "the shell to come off"))
                {
                    yield return s;
                }

                yield break;
            }

            // Both ends reach 0.6 beyond the outer flakes: flakes at X -1, 0 and 2 give a path
            // from -1.6 to 2.6, and even a single flake gets a stroke 1.2 units long.
            var path = new List<Vector3> { flakes[0] - new Vector3(0.6f, 0f, 0f) };
            path.AddRange(flakes);
            path.Add(flakes[^1] + new Vector3(0.6f, 0f, 0f));
            foreach (var s in ctx.DragWorld(path, 1.2f))
            {
                yield return s;
            }

            foreach (var s in ctx.Idle(0.2f))
            {
                yield return s;
            }
        }

        foreach (var s in ctx.WaitUntil(() => shell.IsDestroyed, "the shell to come off"))
        {
            yield return s;
        }
    }

    /// <summary>
    /// Settled means the first child has slid to within 0.01 of its parent's centre line; a shell
    /// without children does not count.
    /// </summary>
    private static bool Settled(PeelFood shell) =>
        shell.Transform.Children.FirstOrDefault() is { } body && MathF.Abs(body.LocalPosition.X) < 0.01f;

    private static PeelFood? Shell() => SceneObject.FindComponent<PeelFood>();

    /// <summary>
    /// Applies the same centring test as Settled, and requires a cut with an objWith because Play
    /// takes its start point from there.
    /// </summary>
    private static CutFood? Ready() =>
        SceneObject.FindComponents<CutFood>().FirstOrDefault(f => f.cutState == CutFood.CutState.wait && f.CurrentCut?.objWith != null && f.Transform.Children.FirstOrDefault() is { } body && MathF.Abs(body.LocalPosition.X) < 0.01f);
}
