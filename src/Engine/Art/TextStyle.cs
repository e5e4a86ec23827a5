using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Art;

/// <summary>How text is painted. Sizes are in texture pixels (100 pixels = one world unit on a sprite).</summary>
public sealed record TextStyle
{
    public float FontSize { get; init; } = 48f;

    public Color Color { get; init; } = Color.White;

    public bool Bold { get; init; }

    /// <summary>Lines wrap at this width in pixels (words for Latin text, characters for Chinese); 0 = no wrap.</summary>
    public float MaxWidth { get; init; }

    public TextAlign Align { get; init; } = TextAlign.Center;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; init; } = 1.25f;

    public Color? OutlineColor { get; init; }

    public float OutlineWidth { get; init; }

    /// <summary>A soft drop shadow under the glyphs.</summary>
    public ArtShadow? Shadow { get; init; }
}
