namespace AnimalDiner.Engine.Rendering;

/// <summary>What a camera does with its target before drawing.</summary>
public enum CameraClear
{
    /// <summary>Fill with the background colour.</summary>
    SolidColor,

    /// <summary>Keep the previous image and draw over it (accumulating masks, overlay cameras).</summary>
    Nothing,
}
