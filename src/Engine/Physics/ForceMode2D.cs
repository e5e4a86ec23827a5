namespace AnimalDiner.Engine.Physics;

public enum ForceMode2D
{
    /// <summary>Acts over the next physics step: velocity change = force × fixed step / mass.</summary>
    Force,

    /// <summary>Acts at once: velocity change = impulse / mass.</summary>
    Impulse,
}
