namespace AnimalDiner.Game.smallgames.pill;

/// <summary>Where the launcher is in its shot cycle.</summary>
public enum SmallGameState
{
    /// <summary>Load the next pill.</summary>
    wait = 0,

    /// <summary>Loaded, waiting for the press on the launch button.</summary>
    immobile = 1,

    /// <summary>Button held: the plunger is drawn.</summary>
    moving = 2,

    /// <summary>The shot animation runs.</summary>
    shoot = 3,

    /// <summary>No input: a pill in flight, the level starting or over.</summary>
    disable = 4,
}
