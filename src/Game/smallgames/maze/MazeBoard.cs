using System.Numerics;

namespace AnimalDiner.Game.smallgames.maze;

/// <summary>Where the tray's grid lies in the world: cell size and the centre of the cells.</summary>
public static class MazeBoard
{
    /// <summary>World units per cell.</summary>
    public const float Cell = 1.5f;

    /// <summary>Clearance round a block inside its cells, world units: blocks a little off the grid still pass each other.</summary>
    public const float Gap = 0.09f;

    public static readonly Vector2 Center = new(-0.6f, -0.35f);

    /// <summary>The centre of a cell (rows from the top) of a square grid of <paramref name="size"/>.</summary>
    public static Vector2 CellCenter(int size, int row, int col) =>
        Center + new Vector2((col - ((size - 1) / 2f)) * Cell, (((size - 1) / 2f) - row) * Cell);

    /// <summary>The centre of a block lying on the grid.</summary>
    public static Vector2 BlockCenter(int size, MazeBlock b)
    {
        var first = CellCenter(size, b.Row, b.Col);
        var along = (b.Length - 1) * Cell / 2f;
        return b.Horizontal ? first + new Vector2(along, 0) : first - new Vector2(0, along);
    }

    /// <summary>The world size of a block's collider.</summary>
    public static Vector2 BlockSize(MazeBlock b)
    {
        var len = (b.Length * Cell) - (2 * Gap);
        var wide = Cell - (2 * Gap);
        return b.Horizontal ? new Vector2(len, wide) : new Vector2(wide, len);
    }

    /// <summary>The world x of the tray's inner right wall.</summary>
    public static float RightWall(int size) => Center.X + (size * Cell / 2f);
}
