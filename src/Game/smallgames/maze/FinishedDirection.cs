namespace AnimalDiner.Game.smallgames.maze;

/// <summary>Where a finished block slides off to.</summary>
public enum FinishedDirection
{
    moveUp = 0,
    moveDown = 1,
    moveLeft = 2,
    moveRight = 3,
}
