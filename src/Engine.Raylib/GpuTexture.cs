using System.Numerics;

namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>The GPU side of an engine texture: a plain texture, a render target, or a place on an atlas page.</summary>
internal sealed class GpuTexture
{
    public Raylib_cs.Texture2D Texture;
    public Raylib_cs.RenderTexture2D Target;
    public bool IsTarget;

    /// <summary>The shared page the picture sits on (its <see cref="Texture"/> is the page's), or null.</summary>
    public AtlasPage? Page;

    /// <summary>Where on the page, border included.</summary>
    public PackedRect Slot;

    /// <summary>Maps the picture's own texture coordinates onto the page: page uv = offset + uv * scale.</summary>
    public Vector2 UvOffset;
    public Vector2 UvScale = Vector2.One;

    private bool point;

    /// <summary>Sampled nearest (pixel art, or a quad drawn texel for pixel) rather than bilinear. On a page
    /// this is the page's state, shared by its pictures.</summary>
    public bool Point
    {
        get => Page?.Point ?? point;
        set
        {
            if (Page != null)
            {
                Page.Point = value;
            }
            else
            {
                point = value;
            }
        }
    }

    /// <summary>Every texel has alpha 255 (set on upload for large textures; see <see cref="FillModes"/>).</summary>
    public bool Opaque;

    /// <summary>Every texel is the same colour, so nearest sampling gives what bilinear would, at any size.</summary>
    public bool Uniform;

    /// <summary>GL texture ids put row 0 of a render target at the bottom; sampling must flip v.</summary>
    public bool FlipV => IsTarget;

    public bool InAtlas => Page != null;
}
