namespace AnimalDiner.Game.cooking.cutboard;

/// <summary>
/// Which drag counts for a cut: <see cref="upDown"/> and <see cref="leftRight"/> saw back and forth near the
/// knife's place, <see cref="unlimited"/> sweeps round the knife, the rest drag one way only.
/// </summary>
public enum CutDirection
{
    upDown = 0,
    leftRight = 1,
    unlimited = 2,
    up = 3,
    down = 4,
    left = 5,
    right = 6,
}
