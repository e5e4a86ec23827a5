namespace AnimalDiner.Engine.Animation;

/// <summary>What a clip curve drives on the object at its path (positions, rotation and scale are local).</summary>
public enum ClipProperty
{
    PositionX,
    PositionY,
    PositionZ,
    Rotation,
    ScaleX,
    ScaleY,
    ColorR,
    ColorG,
    ColorB,
    ColorA,

    /// <summary>The active flag: values of 0.5 or more show the object; keys always hold (stepped).</summary>
    Active,
}
