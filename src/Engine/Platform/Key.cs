namespace AnimalDiner.Engine.Platform;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    Escape,
    Space,
    Enter,
    F11,
    F12,
    Left,
    Right,
    Up,
    Down,
    R,

    /// <summary>Any key without a name of its own here: the game only needs to know that one was pressed.</summary>
    Other,
}
