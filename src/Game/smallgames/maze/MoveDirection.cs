namespace AnimalDiner.Game.smallgames.maze;

/// <summary>The one axis along which a block may slide.</summary>
public enum MoveDirection
{
    leftRight = 0,
    UpDown = 1,
}
