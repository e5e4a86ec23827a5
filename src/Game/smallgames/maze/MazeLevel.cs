namespace AnimalDiner.Game.smallgames.maze;

/// <summary>
/// A layout read from rows of letters: '.' is an empty cell, each other letter one straight block, 'T' the
/// target, which leaves through the exit in the right wall of its row. The target is always block 0.
/// </summary>
public sealed class MazeLevel
{
    private MazeLevel(int size, IReadOnlyList<MazeBlock> blocks, string[] rows)
    {
        Size = size;
        Blocks = blocks;
        Rows = rows;
    }

    public int Size { get; }

    public IReadOnlyList<MazeBlock> Blocks { get; }

    public IReadOnlyList<string> Rows { get; }

    public MazeBlock Target => Blocks[0];

    /// <summary>The row with the exit: the target's.</summary>
    public int ExitRow => Target.Row;

    /// <exception cref="FormatException">The rows are not square, a letter is not one straight line, or there is no sideways target.</exception>
    public static MazeLevel Parse(params string[] rows)
    {
        var size = rows.Length;
        if (size < 2 || rows.Any(r => r.Length != size))
        {
            throw new FormatException("a layout is a square of letters");
        }

        var cells = new Dictionary<char, List<(int R, int C)>>();
        for (var r = 0; r < size; r++)
        {
            for (var c = 0; c < size; c++)
            {
                var ch = rows[r][c];
                if (ch == '.')
                {
                    continue;
                }

                if (!cells.TryGetValue(ch, out var list))
                {
                    cells[ch] = list = new List<(int, int)>();
                }

                list.Add((r, c));
            }
        }

        var blocks = new List<MazeBlock>();
        foreach (var (id, list) in cells.OrderBy(kv => kv.Key == MazeBlock.TargetId ? 0 : 1).ThenBy(kv => kv.Key))
        {
            var horizontal = list.All(p => p.R == list[0].R);
            var vertical = list.All(p => p.C == list[0].C);
            var r0 = list.Min(p => p.R);
            var c0 = list.Min(p => p.C);
            var straight = list.Count >= 2 && (horizontal || vertical)
                && list.All(p => horizontal ? p.C - c0 < list.Count : p.R - r0 < list.Count);
            if (!straight)
            {
                throw new FormatException($"block '{id}' is not a straight line of two or more cells");
            }

            blocks.Add(new MazeBlock(id, horizontal, list.Count, r0, c0));
        }

        if (blocks.Count == 0 || !blocks[0].IsTarget || !blocks[0].Horizontal)
        {
            throw new FormatException("a layout needs a sideways target 'T'");
        }

        return new MazeLevel(size, blocks, rows.ToArray());
    }
}
