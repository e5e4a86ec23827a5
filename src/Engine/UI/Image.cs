using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.UI;

/// <summary>
/// A sprite drawn into its rectangle (a plain colour when it has no sprite): stretched, nine-sliced, or
/// partly filled. The sprite's own pivot is ignored; the rectangle places it.
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Fit the sprite inside the rectangle without stretching it (simple images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Shown part of a filled image, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0 grows from the left (or bottom), 1 from the right (or top).</summary>
    public int FillOrigin { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixels (100 sprite pixels per unit show at one canvas unit per pixel).</summary>
    public void SetNativeSize()
    {
        if (Sprite is not { } s)
        {
            return;
        }

        var scale = Sprite.DefaultPixelsPerUnit / s.DesignPixelsPerUnit;
        RectTransform.SetSize(new Vector2(s.DesignRect.Width * scale, s.DesignRect.Height * scale));
    }

    /// <summary>The part of the rectangle the sprite covers (after aspect fitting and fill).</summary>
    public RectF DrawnRect()
    {
        var r = RectTransform.Rect;
        if (PreserveAspect && Sprite is { Rect: { Width: > 0, Height: > 0 } sr } && Type == ImageType.Simple)
        {
            var aspect = sr.Width / sr.Height;
            var w = Math.Min(r.Width, r.Height * aspect);
            var h = w / aspect;
            var pivot = RectTransform.Pivot;
            r = new RectF(r.X + ((r.Width - w) * pivot.X), r.Y + ((r.Height - h) * pivot.Y), w, h);
        }

        return r;
    }

    internal void Collect(RenderQueue queue, SortKey key, RectF? clip)
    {
        var color = DisplayColor;
        if (color.A <= 0)
        {
            return;
        }

        var m = RectTransform.LocalToScreen;
        var tex = Sprite?.Texture ?? Texture2D.White;
        var uvMin = Sprite?.UvMin ?? Vector2.Zero;
        var uvMax = Sprite?.UvMax ?? Vector2.One;
        var r = DrawnRect();
        if (Type == ImageType.Sliced && Sprite is { } sliced && sliced.Border != Vector4.Zero)
        {
            AddSliced(queue, sliced, r, m, color, key, clip);
            return;
        }

        if (Type == ImageType.Filled)
        {
            (r, uvMin, uvMax) = Fill(r, uvMin, uvMax);
        }

        UiQuads.Add(queue, tex, r, m, uvMin, uvMax, color, key, clip);
    }

    private (RectF Rect, Vector2 UvMin, Vector2 UvMax) Fill(RectF r, Vector2 uvMin, Vector2 uvMax)
    {
        var f = fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = r.Width * f;
            var du = (uvMax.X - uvMin.X) * f;
            return FillOrigin == 0
                ? (r with { Width = w }, uvMin, uvMax with { X = uvMin.X + du })
                : (new RectF(r.XMax - w, r.Y, w, r.Height), uvMin with { X = uvMax.X - du }, uvMax);
        }

        // Texture v grows downwards: the bottom of the rectangle samples uvMax.Y.
        var h = r.Height * f;
        var dv = (uvMax.Y - uvMin.Y) * f;
        return FillOrigin == 0
            ? (r with { Height = h }, uvMin with { Y = uvMax.Y - dv }, uvMax)
            : (new RectF(r.X, r.YMax - h, r.Width, h), uvMin, uvMax with { Y = uvMin.Y + dv });
    }

    private static void AddSliced(RenderQueue queue, Sprite s, RectF r, in Matrix3x2 m, Color color, SortKey key, RectF? clip)
    {
        // Border is left, bottom, right, top in sprite pixels; shown at one canvas unit per pixel at 100 ppu,
        // shrunk evenly when the rectangle is smaller than the two borders. Design pixels, so the cells are the
        // same whatever scale the sprite was painted at.
        var scale = Sprite.DefaultPixelsPerUnit / s.DesignPixelsPerUnit;
        var b = s.DesignBorder * scale;
        var fx = b.X + b.Z > r.Width && b.X + b.Z > 0 ? r.Width / (b.X + b.Z) : 1f;
        var fy = b.Y + b.W > r.Height && b.Y + b.W > 0 ? r.Height / (b.Y + b.W) : 1f;
        Span<float> xs = [r.X, r.X + (b.X * fx), r.XMax - (b.Z * fx), r.XMax];
        Span<float> ys = [r.Y, r.Y + (b.Y * fy), r.YMax - (b.W * fy), r.YMax];
        var texW = s.Texture.Width;
        var texH = s.Texture.Height;
        Span<float> us = [s.UvMin.X, s.UvMin.X + (s.Border.X / texW), s.UvMax.X - (s.Border.Z / texW), s.UvMax.X];
        Span<float> vs = [s.UvMax.Y, s.UvMax.Y - (s.Border.Y / texH), s.UvMin.Y + (s.Border.W / texH), s.UvMin.Y];
        for (var iy = 0; iy < 3; iy++)
        {
            for (var ix = 0; ix < 3; ix++)
            {
                var cell = RectF.FromMinMax(new Vector2(xs[ix], ys[iy]), new Vector2(xs[ix + 1], ys[iy + 1]));
                UiQuads.Add(queue, s.Texture, cell, m, new Vector2(us[ix], vs[iy + 1]), new Vector2(us[ix + 1], vs[iy]), color, key, clip);
            }
        }
    }
}
