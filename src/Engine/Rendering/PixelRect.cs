namespace AnimalDiner.Engine.Rendering;

/// <summary>A rectangle of texture pixels; X from the left, Y from the top row.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    /// <summary>The painted picture of a texture (all of it, unless painted at a scale that left a partial last row or column).</summary>
    public static PixelRect Whole(Texture2D texture) => new(0, 0, texture.PaintedWidth, texture.PaintedHeight);
}
