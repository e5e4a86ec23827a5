using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Rendering;

/// <summary>
/// Text in the world (Chinese, English, emoji), painted by the art kit when it changes. Sizes are world units:
/// a <see cref="FontSize"/> of 0.5 is half a unit tall at 100 pixels per unit.
/// </summary>
public sealed class TextRenderer : Renderer
{
    private Sprite? painted;
    private (string, float, float, Color, bool, TextAlign, Vector2, Color?, float, ArtShadow?, float) paintedWith;

    public string Text { get; set; } = string.Empty;

    public float FontSize { get; set; } = 0.5f;

    /// <summary>Wrap width in world units; 0 = no wrap.</summary>
    public float MaxWidth { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool Bold { get; set; }

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Where the object's position sits on the text block (0..1, (0.5, 0.5) = centre).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Color? OutlineColor { get; set; }

    /// <summary>Outline width in world units.</summary>
    public float OutlineWidth { get; set; }

    public ArtShadow? Shadow { get; set; }

    /// <summary>The painted text as a sprite (painted now if out of date); null for empty text.</summary>
    public Sprite? Sprite => Refresh();

    protected internal override void Collect(RenderQueue queue, Camera camera)
    {
        var sprite = Refresh();
        if (sprite == null)
        {
            return;
        }

        var t = Transform;
        queue.AddSprite(sprite, t.LocalToWorld, Color.White, false, false, new SortKey(SortingLayerIndex, SortingOrder, t.Position.Z, Sequence), MaterialOrNull);
    }

    protected internal override void OnDestroyed() => painted?.Texture.Release();

    private Sprite? Refresh()
    {
        if (string.IsNullOrEmpty(Text))
        {
            return null;
        }

        var scale = ArtScale.Current;
        var signature = (Text, FontSize, MaxWidth, Color, Bold, Align, Pivot, OutlineColor, OutlineWidth, Shadow, scale);
        if (painted != null && signature.Equals(paintedWith))
        {
            return painted;
        }

        painted?.Texture.Release();
        painted = Paint(scale);
        paintedWith = signature;
        return painted;
    }

    // Apart from Refresh so the closure is only built when text is painted, not on every frame's check.
    private Sprite Paint(float scale)
    {
        var ppu = Sprite.DefaultPixelsPerUnit;
        var style = new TextStyle
        {
            FontSize = FontSize * ppu,
            Color = Color,
            Bold = Bold,
            Align = Align,
            MaxWidth = MaxWidth * ppu,
            OutlineColor = OutlineColor,
            OutlineWidth = OutlineWidth * ppu,
            Shadow = Shadow,
        };

        // Laid out at 100 pixels per unit and painted at the window's art scale, like the catalog's art.
        return ArtScale.PaintAt(scale, () => TextPainter.PaintSprite(Text, style, Pivot));
    }
}
