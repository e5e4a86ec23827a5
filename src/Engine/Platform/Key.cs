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
}
