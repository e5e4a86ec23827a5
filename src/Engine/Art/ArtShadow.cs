using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Art;

/// <summary>A soft drop shadow: offset and blur radius in pixels (y down).</summary>
public sealed record ArtShadow(Color Color, float OffsetX = 0f, float OffsetY = 6f, float Blur = 8f)
{
    public static ArtShadow Soft => new(new Color(0.25f, 0.12f, 0.05f, 0.35f), 0f, 6f, 8f);
}
