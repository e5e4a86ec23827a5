namespace AnimalDiner.Game.ui;

/// <summary>Direction of a drag hint, and of the gesture records that ask for one.</summary>
public enum MoveType
{
    left = 0,
    right = 1,
    up = 2,
    down = 3,
    rotateRight = 4,
    rotateLeft = 5,
}
