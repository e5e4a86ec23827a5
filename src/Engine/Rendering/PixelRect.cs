namespace AnimalDiner.Engine.Rendering;

/// <summary>A rectangle of texture pixels; X from the left, Y from the top row.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public static PixelRect Whole(Texture2D texture) => new(0, 0, texture.Width, texture.Height);
}
