/*
 * Registers the backdrop, tray, saucer and plates of a plating scene in ArtCatalog, and offers
 * Dotted, which strokes any Skia path as a row of dots. Register enters the names on its first
 * call and must run before they are looked up. The painters work from back to front, so later
 * shapes cover earlier ones and the order of the calls is part of the picture. Dotted is used here
 * for the bowl's trim and by PlatedFoodArt for its guides.
 */
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using SkiaSharp;

namespace AnimalDiner.Game.art.plating;

/// <summary>The plating table: wood and linen, the bamboo tray the pieces wait on, the plates and the dotted guides.</summary>
public static class PlatingArt
{
    public const string Table = "Art/Plating/Table";
    public const string Tray = "Art/Plating/Tray";
    public const string Saucer = "Art/Plating/Saucer";
    public const string PlainPlate = "Art/Plating/Plate/Plain";
    public const string BluePlate = "Art/Plating/Plate/Blue";
    public const string Steamer = "Art/Plating/Plate/Steamer";
    public const string SquarePlate = "Art/Plating/Plate/Square";
    public const string Bowl = "Art/Plating/Plate/Bowl";
    public const string OvalPlate = "Art/Plating/Plate/Oval";

    private static readonly ArtStroke Ink = new(Color.FromHex("#5A3A26"), 6);
    private static bool registered;

    public static void Register()
    {
        if (registered)
        {
            return;
        }

        registered = true;
        ArtCatalog.Register(Table, ArtRecipe.Vector(1920, 1080, PaintTable));
        ArtCatalog.Register(Tray, ArtRecipe.Vector(300, 960, PaintTray));
        ArtCatalog.Register(Saucer, ArtRecipe.Vector(320, 820, c =>
        {
            c.RoundRect(14, 14, 292, 792, 130, ArtFill.Vertical("#FFFDF8", "#EDE3D4"), new ArtStroke(Color.FromHex("#B59A7E"), 6), ArtShadow.Soft);
            c.RoundRect(40, 40, 240, 740, 110, null, new ArtStroke(Color.FromHex("#E4D6C2"), 5));
        }));
        ArtCatalog.Register(PlainPlate, ArtRecipe.Vector(760, 760, c => RoundPlate(c, "#FFFFFF", "#E9EEF2", "#C9D3DB", null)));
        // The same plate as the plain one with other colours and a band; a null band leaves out
        // both the ring and its dots.
        ArtCatalog.Register(BluePlate, ArtRecipe.Vector(760, 760, c => RoundPlate(c, "#FFFFFF", "#E8EFF6", "#B9C8D8", "#3F7CC0")));
        ArtCatalog.Register(Steamer, ArtRecipe.Vector(760, 760, PaintSteamer));
        ArtCatalog.Register(SquarePlate, ArtRecipe.Vector(720, 720, c =>
        {
            c.RoundRect(20, 20, 680, 680, 90, ArtFill.Vertical("#D8ECDD", "#A9CDB5"), new ArtStroke(Color.FromHex("#6E9A7E"), 7), new ArtShadow(new Color(0.2f, 0.12f, 0.05f, 0.4f), 0, 14, 22));
            c.RoundRect(90, 90, 540, 540, 60, ArtFill.Radial("#EEF8F0", "#CFE6D6"), new ArtStroke(Color.FromHex("#9CC2A8"), 5));
        }));
        ArtCatalog.Register(Bowl, ArtRecipe.Vector(760, 760, c =>
        {
            c.Circle(380, 380, 360, ArtFill.Radial("#FFF6E8", "#E2C9A8"), new ArtStroke(Color.FromHex("#9A7A5A"), 7), new ArtShadow(new Color(0.2f, 0.12f, 0.05f, 0.4f), 0, 14, 22));
            c.Circle(380, 380, 300, ArtFill.Radial("#FFFFFF", "#F1E6D6"), new ArtStroke(Color.FromHex("#D8C3A6"), 5));
            // A circle of radius 340, between the inner bowl at 300 and the outer edge at 360. It
            // ends at 379.9 instead of 380 because an arc that returns exactly to its start would
            // draw nothing.
            Dotted(c, SKPath.ParseSvgPathData("M 380 40 A 340 340 0 1 1 379.9 40 Z"), Color.FromHex("#C2553A"), 8, 4, 26);
        }));
        ArtCatalog.Register(OvalPlate, ArtRecipe.Vector(860, 680, c =>
        {
            c.Ellipse(430, 340, 410, 320, ArtFill.Radial("#FFFFFF", "#E6ECF1"), new ArtStroke(Color.FromHex("#B8C4CE"), 7), new ArtShadow(new Color(0.2f, 0.12f, 0.05f, 0.4f), 0, 14, 22));
            c.Ellipse(430, 340, 340, 255, ArtFill.Solid("#FFFDF6"), new ArtStroke(Color.FromHex("#E5D9C6"), 5));
            for (var i = 0; i < 28; i++)
            {
                var a = i * MathF.PI * 2 / 28;
                // These discs have the same colour as the inner ellipse, so they show only where
                // they touch its outline. At the top they reach 240 + 16 = 256 against its edge at
                // 255, at the sides 322 + 16 = 338 against 340.
                c.Circle(430 + (322 * MathF.Cos(a)), 340 + (240 * MathF.Sin(a)), 16, ArtFill.Solid("#FFFDF6"));
            }
        }));
    }

    /// <summary>A dotted outline of the given path: what a marker on the plate shows while something fits it.</summary>
    public static void Dotted(ArtCanvas c, SKPath path, Color color, float width, float dash, float gap)
    {
        // Round caps add half the stroke width to both ends of a dash, so width, dash and gap work
        // together. With 7, 2 and 16, a dot is 9 long and 9 pixels stay clear. The path is only
        // read and remains the caller's to dispose of.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            Color = new SKColor((byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255), (byte)(color.A * 255)),
            PathEffect = SKPathEffect.CreateDash(new[] { dash, gap }, 0),
        };
        // Drawn straight on the Skia canvas, since the dash effect is set on an SKPaint.
        c.Skia.DrawPath(path, paint);
    }

    private static void RoundPlate(ArtCanvas c, string centre, string edge, string rim, string? band)
    {
        c.Circle(380, 380, 362, ArtFill.Radial(centre, edge), new ArtStroke(Color.FromHex(rim), 7), new ArtShadow(new Color(0.2f, 0.12f, 0.05f, 0.4f), 0, 14, 22));
        if (band != null)
        {
            c.Circle(380, 380, 330, null, new ArtStroke(Color.FromHex(band), 10));
            for (var i = 0; i < 24; i++)
            {
                // Dots sit 15 degrees apart at radius 345. With radius 7 they cover 338 to 352,
                // between the band, which ends at 335, and the rim at 362.
                var a = i * MathF.PI * 2 / 24;
                c.Circle(380 + (345 * MathF.Cos(a)), 380 + (345 * MathF.Sin(a)), 7, ArtFill.Solid(band));
            }
        }

        // The well is painted after the band and reaches only to 270, so the band at 330 remains
        // in view.
        c.Circle(380, 380, 270, ArtFill.Radial("#FFFFFF", "#F2F5F8"), new ArtStroke(Color.FromHex("#DDE4EA"), 4));
        c.Stroke("M 170 230 Q 230 140 330 118", new Color(1, 1, 1, 0.8f), 14);
    }

    private static void PaintSteamer(ArtCanvas c)
    {
        c.Circle(380, 380, 362, ArtFill.Radial("#E9C98E", "#B98A4E"), new ArtStroke(Color.FromHex("#7A5230"), 8), new ArtShadow(new Color(0.2f, 0.12f, 0.05f, 0.4f), 0, 14, 22));
        c.Circle(380, 380, 318, ArtFill.Radial("#F6E3B8", "#DDBB82"), new ArtStroke(Color.FromHex("#9A6E40"), 6));
        for (var i = -5; i <= 5; i++)
        {
            var y = 380 + (i * 55);
            // Half the chord of a circle of radius 300 at this height, so the slats end on a round
            // edge: the middle one gets 300, the outermost, 275 away, about 120. Math.Max keeps
            // the root from becoming NaN if the slats are ever spaced beyond the radius.
            var half = MathF.Sqrt(Math.Max(0, (300 * 300) - ((y - 380) * (y - 380))));
            c.Stroke($"M {380 - half} {y} L {380 + half} {y}", new Color(0.6f, 0.42f, 0.22f, 0.45f), 5);
        }

        // A paper liner with holes, as in a dim sum basket.
        c.Circle(380, 380, 270, ArtFill.Solid(new Color(1f, 0.98f, 0.93f, 0.85f)));
        for (var i = 0; i < 18; i++)
        {
            var a = i * MathF.PI * 2 / 18;
            c.Circle(380 + (200 * MathF.Cos(a)), 380 + (200 * MathF.Sin(a)), 9, ArtFill.Solid("#E6C996"));
        }
    }

    private static void PaintTable(ArtCanvas c)
    {
        c.RoundRect(0, 0, 1920, 1080, 0, ArtFill.Vertical("#C98B58", "#9C6236"));
        for (var i = 0; i < 7; i++)
        {
            var y = 40 + (i * 160);
            c.Stroke($"M 0 {y} L 1920 {y}", new Color(0.45f, 0.25f, 0.12f, 0.35f), 6);
            // The remainder staggers the grain marks along the boards: x runs 0, 330, 660, 990,
            // 1320, 1650, then 280. The furthest mark ends at 1650 + 260 = 1910, inside the 1920
            // canvas.
            c.Stroke($"M {(i * 330) % 1700} {y + 60} q 120 -18 260 0", new Color(1, 0.9f, 0.75f, 0.18f), 8);
        }

        // Linen runner under the plate, with a woven border.
        c.RoundRect(560, 40, 1020, 1000, 40, ArtFill.Vertical("#FFF4E4", "#F4E2C8"), new ArtStroke(Color.FromHex("#E0C49E"), 6), ArtShadow.Soft);
        c.RoundRect(590, 70, 960, 940, 30, null, new ArtStroke(Color.FromHex("#E69A7A"), 5));
        // Dots run from x 620 to 1520, in two rows, 20 pixels inside the top and bottom of the
        // stitched border.
        for (var x = 620; x < 1540; x += 36)
        {
            c.Circle(x, 90, 5, ArtFill.Solid("#E69A7A"));
            c.Circle(x, 990, 5, ArtFill.Solid("#E69A7A"));
        }
    }

    private static void PaintTray(ArtCanvas c)
    {
        c.RoundRect(12, 12, 276, 936, 60, ArtFill.Vertical("#E7CC8F", "#C9A262"), Ink, new ArtShadow(new Color(0.2f, 0.1f, 0.05f, 0.4f), 0, 10, 16));
        // Eight slats, from x 44 to 254, which keeps them within the inner frame at 28 to 272.
        for (var x = 44; x < 270; x += 30)
        {
            c.Stroke($"M {x} 40 L {x} 920", new Color(0.55f, 0.38f, 0.18f, 0.4f), 4);
        }

        c.RoundRect(28, 28, 244, 904, 48, null, new ArtStroke(Color.FromHex("#A07840"), 4));
    }
}
