namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>The GPU side of an engine texture: a plain texture or a render target.</summary>
internal sealed class GpuTexture
{
    public Raylib_cs.Texture2D Texture;
    public Raylib_cs.RenderTexture2D Target;
    public bool IsTarget;

    /// <summary>Sampled nearest (pixel art, or a quad drawn texel for pixel) rather than bilinear.</summary>
    public bool Point;

    /// <summary>Every texel has alpha 255 (set on upload for large textures; see <see cref="FillModes"/>).</summary>
    public bool Opaque;

    /// <summary>Every texel is the same colour, so nearest sampling gives what bilinear would, at any size.</summary>
    public bool Uniform;

    /// <summary>GL texture ids put row 0 of a render target at the bottom; sampling must flip v.</summary>
    public bool FlipV => IsTarget;
}
