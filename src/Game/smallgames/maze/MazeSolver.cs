namespace AnimalDiner.Game.smallgames.maze;

/// <summary>
/// Breadth-first search over the block positions of a layout, counting one slide of one block (any distance)
/// as a move. A layout is solved when the target's way to the exit is clear; the last move of a solution
/// slides the target against the exit.
/// </summary>
public static class MazeSolver
{
    /// <summary>The shortest solution, or null when the target can never get out.</summary>
    public static List<MazeMove>? Solve(MazeLevel level, int maxStates = 500_000) =>
        Solve(level, level.Blocks.Select(b => b.Slide).ToArray(), maxStates);

    /// <summary>The shortest solution from the blocks at the given slide coordinates (a level part played).</summary>
    public static List<MazeMove>? Solve(MazeLevel level, int[] start, int maxStates = 500_000)
    {
        var key = Key(start);
        var previous = new Dictionary<string, (string? From, MazeMove Move)> { [key] = (null, default) };
        var states = new Dictionary<string, int[]> { [key] = start };
        var queue = new Queue<string>();
        queue.Enqueue(key);
        while (queue.Count > 0 && previous.Count <= maxStates)
        {
            var k = queue.Dequeue();
            var s = states[k];
            var grid = Occupancy(level, s);
            var target = level.Target;
            if (ClearToExit(level, grid, s[0]))
            {
                var moves = new List<MazeMove>();
                var end = level.Size - target.Length;
                if (s[0] != end)
                {
                    moves.Add(new MazeMove(0, s[0], end));
                }

                for (var at = k; previous[at].From is { } from; at = from)
                {
                    moves.Add(previous[at].Move);
                }

                moves.Reverse();
                return moves;
            }

            for (var i = 0; i < level.Blocks.Count; i++)
            {
                foreach (var to in Reachable(level, grid, i, s[i]))
                {
                    var next = (int[])s.Clone();
                    next[i] = to;
                    var nk = Key(next);
                    if (previous.ContainsKey(nk))
                    {
                        continue;
                    }

                    previous[nk] = (k, new MazeMove(i, s[i], to));
                    states[nk] = next;
                    queue.Enqueue(nk);
                }
            }
        }

        return null;
    }

    /// <summary>Which cells the blocks cover at the given slide coordinates.</summary>
    public static bool[,] Occupancy(MazeLevel level, IReadOnlyList<int> slides)
    {
        var grid = new bool[level.Size, level.Size];
        for (var i = 0; i < level.Blocks.Count; i++)
        {
            var b = level.Blocks[i].At(slides[i]);
            for (var j = 0; j < b.Length; j++)
            {
                var (r, c) = b.Horizontal ? (b.Row, b.Col + j) : (b.Row + j, b.Col);
                grid[r, c] = true;
            }
        }

        return grid;
    }

    /// <summary>Every slide coordinate block <paramref name="index"/> can reach in one move.</summary>
    public static IEnumerable<int> Reachable(MazeLevel level, bool[,] grid, int index, int at)
    {
        var b = level.Blocks[index];
        foreach (var step in new[] { -1, 1 })
        {
            for (var p = at + step; ; p += step)
            {
                var lead = step < 0 ? p : p + b.Length - 1;
                if (lead < 0 || lead >= level.Size)
                {
                    break;
                }

                var (r, c) = b.Horizontal ? (b.Row, lead) : (lead, b.Col);
                if (grid[r, c])
                {
                    break;
                }

                yield return p;
            }
        }
    }

    private static bool ClearToExit(MazeLevel level, bool[,] grid, int targetCol)
    {
        for (var c = targetCol + level.Target.Length; c < level.Size; c++)
        {
            if (grid[level.ExitRow, c])
            {
                return false;
            }
        }

        return true;
    }

    private static string Key(int[] s) => string.Join(',', s);
}
