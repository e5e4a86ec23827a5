namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>The GPU side of an engine texture: a plain texture or a render target.</summary>
internal sealed class GpuTexture
{
    public Raylib_cs.Texture2D Texture;
    public Raylib_cs.RenderTexture2D Target;
    public bool IsTarget;

    /// <summary>GL texture ids put row 0 of a render target at the bottom; sampling must flip v.</summary>
    public bool FlipV => IsTarget;
}
