using System.Globalization;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.art.characters;

/// <summary>Small painting shorthands shared by the character painters (outline widths, soft shadows, svg numbers).</summary>
internal static class Paint
{
    public static readonly ArtStroke Outline = new(AnimalLook.Ink, 5f);
    public static readonly ArtStroke Thin = new(AnimalLook.Ink, 3.5f);
    public static readonly ArtShadow Drop = new(new Color(0.3f, 0.15f, 0.05f, 0.28f), 0f, 4f, 6f);

    public static ArtFill Solid(Color c) => ArtFill.Solid(c);

    /// <summary>A top-lit fill: a touch lighter on top, a touch darker below.</summary>
    public static ArtFill Lit(Color c) => ArtFill.Vertical(Lighten(c, 0.12f), Darken(c, 0.08f));

    public static Color Lighten(Color c, float t) => Color.Lerp(c, Color.White, t) with { A = c.A };

    public static Color Darken(Color c, float t) => Color.Lerp(c, Color.Black, t) with { A = c.A };

    /// <summary>Formats numbers for svg path strings whatever the machine's culture.</summary>
    public static string P(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
