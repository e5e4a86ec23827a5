using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.cooking.cutboard;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.autoplay;

/// <summary>
/// Plays the cutting board like a person: for each cut it looks where the knife (or the food, for peeling)
/// lies, presses on it and drags along the cut's way — sawing, sweeping round the knife, or one long stroke —
/// then waits for the cut to finish and the next one to be ready. A lost drag is simply tried again.
/// </summary>
[SceneBot(SceneNames.CutBoard)]
public sealed class CutBoardBot : ISceneBot
{
    /// <summary>World units per second of a drag.</summary>
    private const float DragSpeed = 4.5f;

    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        foreach (var s in ctx.WaitUntil(() => CutFoodData.Instance.curFoodData != null, "the board's ingredient list"))
        {
            yield return s;
        }

        var count = CutFoodData.Instance.curFoodData!.prefObject.Length;
        while (CutFoodData.Instance.curCutPhase < count)
        {
            foreach (var s in ctx.WaitUntil(() => Ready() != null || CutFoodData.Instance.curCutPhase >= count, "an ingredient ready to cut"))
            {
                yield return s;
            }

            var food = Ready();
            if (food == null)
            {
                break;
            }

            foreach (var s in ctx.Idle(0.25f))
            {
                yield return s;
            }

            var phase = food.curPhase;
            var cut = food.CurrentCut!;
            var path = Path(food, cut);
            foreach (var s in ctx.DragWorld(path, Length(path) / DragSpeed))
            {
                yield return s;
            }

            foreach (var s in ctx.WaitUntil(() => food.IsDestroyed || food.curPhase != phase || food.cutState is CutFood.CutState.wait or CutFood.CutState.finished, $"the end of cut {phase} of {food.Name}"))
            {
                yield return s;
            }
        }
    }

    private static CutFood? Ready()
    {
        var food = CutFoodData.Instance.objCurCutFood?.GetComponent<CutFood>();
        return food is { cutState: CutFood.CutState.wait or CutFood.CutState.cutOverWait } && food.CurrentCut != null ? food : null;
    }

    private static Vector3[] Path(CutFood food, CutPhaseData cut)
    {
        var held = cut.cutType == CutType.peel ? food.food!.SceneObject : cut.objWith!;
        var at = held.Transform.Position with { Z = 0f };
        var home = new Vector3(cut.knifePos + new Vector2(food.Transform.Position.X, food.Transform.Position.Y), 0f);
        var far = cut.cutLength + 0.6f;
        return cut.cutDirection switch
        {
            CutDirection.up => new[] { at, at + new Vector3(0, far, 0) },
            CutDirection.down => new[] { at, at - new Vector3(0, far, 0) },
            CutDirection.left => new[] { at, at - new Vector3(far, 0, 0) },
            CutDirection.right => new[] { at, at + new Vector3(far, 0, 0) },
            CutDirection.upDown => Saw(at, Vector3.UnitY, cut),
            CutDirection.leftRight => Saw(at, Vector3.UnitX, cut),
            _ => Sweep(home, cut),
        };
    }

    // Strokes back and forth that keep the knife inside its range.
    private static Vector3[] Saw(Vector3 at, Vector3 axis, CutPhaseData cut)
    {
        var reach = Math.Max(0.2f, cut.cutRange * 0.75f);
        var strokes = (int)Math.Ceiling(cut.cutLength / (2f * reach)) + 2;
        var points = new List<Vector3> { at };
        for (var i = 0; i < strokes; i++)
        {
            points.Add(at + (axis * (i % 2 == 0 ? reach : -reach)));
        }

        return points.ToArray();
    }

    // Presses on the knife just left of its place, then sweeps round its left side, down-left to up-left and back.
    private static Vector3[] Sweep(Vector3 home, CutPhaseData cut)
    {
        const float radius = 1.8f;
        var perSweep = 2f * radius * MathF.Sin(MathF.PI / 4f);
        var sweeps = (int)Math.Ceiling(cut.cutLength / perSweep) + 1;
        var points = new List<Vector3> { home + new Vector3(-0.3f, -0.3f, 0f) };
        for (var i = 0; i <= sweeps; i++)
        {
            var from = i % 2 == 0 ? 1.25f : 0.75f;
            for (var j = 0; j <= 6; j++)
            {
                var a = MathF.PI * (from + ((i % 2 == 0 ? -0.5f : 0.5f) * j / 6f));
                points.Add(home + new Vector3(radius * MathF.Cos(a), radius * MathF.Sin(a), 0f));
            }
        }

        return points.ToArray();
    }

    private static float Length(IReadOnlyList<Vector3> path)
    {
        var sum = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            sum += Vector3.Distance(path[i - 1], path[i]);
        }

        return sum;
    }
}
