using AnimalDiner.Engine.Core;
using SkiaSharp;

namespace AnimalDiner.Engine.Art;

/// <summary>A shape's paint: a solid colour, a vertical or diagonal linear gradient, or a radial gradient.</summary>
public sealed class ArtFill
{
    private readonly Color[] colors;
    private readonly Kind kind;
    private readonly float angle;

    private ArtFill(Kind kind, Color[] colors, float angle = 90f)
    {
        this.kind = kind;
        this.colors = colors;
        this.angle = angle;
    }

    private enum Kind
    {
        Solid,
        Linear,
        Radial,
    }

    public static ArtFill Solid(Color c) => new(Kind.Solid, new[] { c });

    public static ArtFill Solid(string hex) => Solid(Color.FromHex(hex));

    /// <summary>From the top colour to the bottom colour over the shape's bounds.</summary>
    public static ArtFill Vertical(Color top, Color bottom) => new(Kind.Linear, new[] { top, bottom });

    public static ArtFill Vertical(string top, string bottom) => Vertical(Color.FromHex(top), Color.FromHex(bottom));

    /// <summary>Across the bounds at an angle in degrees (0 = left to right, 90 = top to bottom).</summary>
    public static ArtFill Linear(float angleDegrees, params Color[] stops) => new(Kind.Linear, stops, angleDegrees);

    /// <summary>From the centre (slightly up and left, like a lit ball) to the edge.</summary>
    public static ArtFill Radial(Color centre, Color edge) => new(Kind.Radial, new[] { centre, edge });

    public static ArtFill Radial(string centre, string edge) => Radial(Color.FromHex(centre), Color.FromHex(edge));

    internal void Apply(SKPaint paint, SKRect bounds)
    {
        paint.Shader = null;
        if (kind == Kind.Solid)
        {
            paint.Color = ToSk(colors[0]);
            return;
        }

        paint.Color = SKColors.White;
        var sk = Array.ConvertAll(colors, ToSk);
        if (kind == Kind.Radial)
        {
            var c = new SKPoint(bounds.MidX - (bounds.Width * 0.15f), bounds.MidY - (bounds.Height * 0.18f));
            var r = MathF.Max(bounds.Width, bounds.Height) * 0.72f;
            paint.Shader = SKShader.CreateRadialGradient(c, r, sk, SKShaderTileMode.Clamp);
            return;
        }

        var rad = angle * MathF.PI / 180f;
        var dir = new SKPoint(MathF.Cos(rad), MathF.Sin(rad));
        var half = (MathF.Abs(dir.X * bounds.Width) + MathF.Abs(dir.Y * bounds.Height)) / 2f;
        var mid = new SKPoint(bounds.MidX, bounds.MidY);
        var a = new SKPoint(mid.X - (dir.X * half), mid.Y - (dir.Y * half));
        var b = new SKPoint(mid.X + (dir.X * half), mid.Y + (dir.Y * half));
        paint.Shader = SKShader.CreateLinearGradient(a, b, sk, SKShaderTileMode.Clamp);
    }

    internal static SKColor ToSk(Color c) => new(c.R8, c.G8, c.B8, c.A8);
}
