namespace AnimalDiner.Game.smallgames.maze;

/// <summary>
/// One sushi of a layout on the grid: its letter, axis, length in cells and the top-left cell it covers
/// (rows count from the top).
/// </summary>
public sealed record MazeBlock(char Id, bool Horizontal, int Length, int Row, int Col)
{
    public const char TargetId = 'T';

    public bool IsTarget => Id == TargetId;

    /// <summary>The coordinate that changes when it slides: the column for a sideways block, else the row.</summary>
    public int Slide => Horizontal ? Col : Row;

    /// <summary>The coordinate that never changes.</summary>
    public int Lane => Horizontal ? Row : Col;

    public MazeBlock At(int slide) => Horizontal ? this with { Col = slide } : this with { Row = slide };
}
