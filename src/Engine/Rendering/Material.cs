using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Rendering;

/// <summary>
/// How a renderer's quads are shaded: a tint colour and an optional mask. With a mask, the quad's alpha is
/// multiplied by the mask's alpha sampled at (quad uv × <see cref="MaskScale"/> + <see cref="MaskOffset"/>),
/// where mask coordinates have v = 0 at the bottom edge (so a positive y offset moves the mask's content down);
/// samples outside the mask count as <see cref="MaskOutside"/>. The mask can be a camera's render target.
/// </summary>
public sealed class Material
{
    public const string MaskProperty = "_Mask";

    private Texture2D? maskTexture;

    public Material(string name = "material") => Name = name;

    public string Name { get; set; }

    /// <summary>Multiplied into every vertex colour (alpha included).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The mask; it keeps its CPU pixels after upload, since <see cref="MaskFactorAt"/> reads them.</summary>
    public Texture2D? MaskTexture
    {
        get => maskTexture;
        set
        {
            maskTexture = value;
            if (value != null)
            {
                value.KeepPixels = true;
            }
        }
    }

    /// <summary>Texture-coordinate offset of the mask (1 = one mask width).</summary>
    public Vector2 MaskOffset { get; set; }

    public Vector2 MaskScale { get; set; } = Vector2.One;

    /// <summary>Use 1 − mask alpha (a wiped mask reveals what is under the cover).</summary>
    public bool InvertMask { get; set; }

    /// <summary>Mask alpha assumed outside the mask's 0..1 texture square.</summary>
    public float MaskOutside { get; set; } = 1f;

    public bool HasMask => MaskTexture is { IsReleased: false };

    /// <summary>Offset by property name, as scene data names it ("_Mask").</summary>
    public void SetTextureOffset(string property, Vector2 offset)
    {
        if (property != MaskProperty)
        {
            Log.Warning($"material {Name} has no texture \"{property}\"");
            return;
        }

        MaskOffset = offset;
    }

    public Vector2 GetTextureOffset(string property) => property == MaskProperty ? MaskOffset : Vector2.Zero;

    public void SetTexture(string property, Texture2D? texture)
    {
        if (property != MaskProperty)
        {
            Log.Warning($"material {Name} has no texture \"{property}\"");
            return;
        }

        MaskTexture = texture;
    }

    /// <summary>
    /// The mask factor at a quad texture coordinate (u from the left, v from the top), computed on the CPU exactly as the window's shader does
    /// (render targets have no CPU pixels and answer 1).
    /// </summary>
    public float MaskFactorAt(Vector2 uv)
    {
        if (!HasMask)
        {
            return 1f;
        }

        var m = (new Vector2(uv.X, 1f - uv.Y) * MaskScale) + MaskOffset;
        float a;
        if (m.X < 0 || m.Y < 0 || m.X > 1 || m.Y > 1)
        {
            a = MaskOutside;
        }
        else if (MaskTexture!.IsRenderTarget)
        {
            a = 1f;
        }
        else
        {
            var x = Math.Min((int)(m.X * MaskTexture.Width), MaskTexture.Width - 1);
            var y = Math.Min((int)((1f - m.Y) * MaskTexture.Height), MaskTexture.Height - 1);
            a = MaskTexture.GetPixel(x, y).A / 255f;
        }

        return InvertMask ? 1f - a : a;
    }

    public Material Clone() => (Material)MemberwiseClone();
}
