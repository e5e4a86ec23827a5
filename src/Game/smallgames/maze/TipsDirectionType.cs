namespace AnimalDiner.Game.smallgames.maze;

/// <summary>What the direction hint shows: a fixed gesture, or a free glide between two points.</summary>
public enum TipsDirectionType
{
    upDown = 0,
    leftRight = 1,
    up = 2,
    down = 3,
    left = 4,
    right = 5,
    rotate = 6,
    free = 7,
}
