using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.smallgames.maze;

namespace AnimalDiner.Game.autoplay;

/// <summary>
/// Plays "寿司迷宫" like a person who knows the answer: works out the shortest solution of the level on the
/// tray, then for each slide presses on the sushi, drags it along its axis to its new cell and lets go; the
/// last slide pulls the salmon out through the exit. It stops once the result panel is up.
/// </summary>
[SceneBot(SceneNames.SushiMaze)]
public sealed class SushiMazeBot : ISceneBot
{
    /// <summary>World units per second of a drag.</summary>
    private const float DragSpeed = 5f;

    public IEnumerable<PointerStep> Play(BotContext ctx)
    {
        MazeLayout? layout = null;
        foreach (var s in ctx.WaitUntil(() => (layout = SceneObject.FindComponent<MazeLayout>()) is { level: not null } && layout.blocks.All(b => b.Body != null), "the level's tray"))
        {
            yield return s;
        }

        var level = layout!.level!;
        var moves = MazeSolver.Solve(level) ?? throw new AutoplayStuckException(ctx.SceneName, "a solvable layout", 0f);
        for (var i = 0; i < moves.Count; i++)
        {
            var move = moves[i];
            var block = layout.blocks[move.Block];
            var b = level.Blocks[move.Block];
            foreach (var s in ctx.Idle(0.15f))
            {
                yield return s;
            }

            var start = block.objMove!.Transform.Position with { Z = 0f };
            var cells = (move.To - move.From) * MazeBoard.Cell;
            var delta = b.Horizontal ? new Vector3(cells, 0, 0) : new Vector3(0, -cells, 0);
            var last = i == moves.Count - 1;
            if (last)
            {
                // on past the wall, into the exit
                delta += new Vector3(1.4f, 0, 0);
            }

            var path = new[] { start, start + delta };
            foreach (var s in ctx.DragWorld(path, delta.Length() / DragSpeed))
            {
                yield return s;
            }

            if (!last)
            {
                var goal = move.To;
                foreach (var s in ctx.WaitUntil(() => block.moveObjState == MoveObj.MoveObjState.wait, $"sushi {b.Id} at rest after sliding to {goal}"))
                {
                    yield return s;
                }
            }
        }

        foreach (var s in ctx.WaitUntil(() => SmallGameUI.Instance.success is { ActiveInHierarchy: true } || SmallGameUI.Instance.fail is { ActiveInHierarchy: true }, "the result panel", 10f))
        {
            yield return s;
        }
    }
}
