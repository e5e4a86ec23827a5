using System.Numerics;
using AnimalDiner.Game.cooking.dumplingmake;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.autoplay;

/// <summary>How a player follows the arrows of a guided-drag tool: one straight drag (or a clockwise turn) per step.</summary>
public static class GuidedDragMoves
{
    /// <summary>Drags through every step of the tool until its last one is done.</summary>
    public static IEnumerable<PointerStep> PlayAll(BotContext ctx, FoodMake_Touch tool)
    {
        while (!tool.IsDestroyed && tool.index < tool.phaseData.Length)
        {
            if (tool.state != Common_Item.State.idle || tool.objTouch == null)
            {
                yield return new PointerStep(ctx.LastPointer, false);
                continue;
            }

            var step = tool.phaseData[tool.index];
            var centre = tool.objTouch.Transform.Position;
            foreach (var s in ctx.DragWorld(Path(step, centre, tool.Transform.Position), 0.7f))
            {
                yield return s;
            }

            foreach (var s in ctx.Idle(0.1f))
            {
                yield return s;
            }
        }
    }

    private static Vector3[] Path(WrapDumpingPhaseData step, Vector3 centre, Vector3 pivot)
    {
        var reach = (step.moveLength / 2f) + 0.4f;
        Vector3? dir = step.moveType switch
        {
            MoveType.left => new Vector3(-1, 0, 0),
            MoveType.right => new Vector3(1, 0, 0),
            MoveType.up => new Vector3(0, 1, 0),
            MoveType.down => new Vector3(0, -1, 0),
            _ => null,
        };
        if (dir is { } d)
        {
            return new[] { centre - (d * reach), centre + (d * reach) };
        }

        // a clockwise turn round the tool, one and a half times the angle asked for
        var turn = (step.moveLength * 1.5f) + 0.5f;
        var points = Math.Max(8, (int)(turn * 6));
        return Enumerable.Range(0, points + 1)
            .Select(i => (MathF.PI / 4f) - (i * turn / points))
            .Select(a => pivot + new Vector3(1.5f * MathF.Cos(a), 1.5f * MathF.Sin(a), 0))
            .ToArray();
    }
}
