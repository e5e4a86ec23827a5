namespace AnimalDiner.Engine.Art;

/// <summary>Horizontal alignment of text lines inside the painted block.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
