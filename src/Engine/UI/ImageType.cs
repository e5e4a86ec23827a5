namespace AnimalDiner.Engine.UI;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch (uses the sprite's border).</summary>
    Sliced,

    /// <summary>Only a part of the sprite is shown, by <see cref="Image.FillAmount"/> (bars, dials).</summary>
    Filled,
}
