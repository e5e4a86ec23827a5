namespace AnimalDiner.Game.smallgames.maze;

/// <summary>One slide of a solution: block <see cref="Block"/> (index in the layout) from one slide coordinate to another.</summary>
public readonly record struct MazeMove(int Block, int From, int To);
