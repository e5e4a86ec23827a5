using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.smallgames.maze;

/// <summary>Scene data on a layout instance: the grid it was built from and its blocks in the grid's order.</summary>
public class MazeLayout : Component
{
    public MazeLevel? level;
    public MoveObj[] blocks = Array.Empty<MoveObj>();
    public Dest? dest;
}
