namespace AnimalDiner.Engine.Physics;

/// <summary>How a rigid body takes part in the simulation.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by forces, gravity and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its velocity and physics moves; pushes dynamic bodies, is not stopped by anything.</summary>
    Kinematic,

    /// <summary>Never moves by itself.</summary>
    Static,
}
