using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.UI;

// A label drawn a character at a time from glyphs painted once, for values that change every frame.
public sealed partial class Text
{
    private readonly Dictionary<char, Texture2D> glyphs = new();
    private PaintInputs glyphInputs;
    private TextStyle? glyphStyle;
    private float glyphPadding;

    /// <summary>
    /// Draws each character from its own glyph, painted the first time it shows, instead of painting the whole
    /// value: for a number that changes every frame (a live percentage), so a change paints and uploads nothing.
    /// One line, no wrapping and no kerning between characters; meant for digits and signs.
    /// </summary>
    public bool ComposeGlyphs { get; set; }

    private void CollectGlyphs(RenderQueue queue, SortKey key, RectF? clip, float sf, RectF r, Core.Color vertex)
    {
        var inputs = Inputs(sf, 0f) with { Value = string.Empty };
        if (glyphStyle == null || inputs != glyphInputs)
        {
            ReleaseGlyphs();
            glyphInputs = inputs;
            glyphStyle = inputs.ToStyle();
            glyphPadding = (TextPainter.Measure(string.Empty, glyphStyle with { MaxWidth = 100 }).X - 100) / 2f;
        }

        // Glyph textures carry the painter's pad on both sides; neighbours overlap by it.
        var pad = glyphPadding / sf;
        var width = 2 * pad;
        var height = 0f;
        foreach (var ch in Value)
        {
            var g = Glyph(ch);
            width += (g.Width / sf) - (2 * pad);
            height = MathF.Max(height, g.Height / sf);
        }

        var x = ((int)Alignment % 3) switch
        {
            0 => r.X - pad,
            1 => r.Center.X - (width / 2f),
            _ => r.XMax + pad - width,
        };
        var y = ((int)Alignment / 3) switch
        {
            0 => r.YMax + pad - height,
            1 => r.Center.Y - (height / 2f),
            _ => r.Y - pad,
        };
        var toScreen = RectTransform.LocalToScreen;
        foreach (var ch in Value)
        {
            var g = Glyph(ch);
            var w = g.Width / sf;
            UiQuads.Add(queue, g, new RectF(x, y, w, g.Height / sf), toScreen, Vector2.Zero, Vector2.One, vertex, key, clip);
            x += w - (2 * pad);
        }
    }

    private Texture2D Glyph(char ch)
    {
        if (!glyphs.TryGetValue(ch, out var g))
        {
            g = TextPainter.Paint(ch.ToString(), glyphStyle!);
            glyphs[ch] = g;
        }

        return g;
    }

    private void ReleaseGlyphs()
    {
        foreach (var g in glyphs.Values)
        {
            g.Release();
        }

        glyphs.Clear();
        glyphStyle = null;
    }
}
