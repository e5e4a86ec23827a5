namespace AnimalDiner.Engine.Art;

/// <summary>
/// The resolution art is painted at: texture pixels per design pixel of the 1920×1080 reference. The window
/// sets it to its own scale (screen pixels per design pixel), so art is drawn about one texel per screen pixel;
/// headless runs and tests keep 1. Recipes always paint in design pixels; the canvas is scaled for them.
/// </summary>
public static class ArtScale
{
    public const float DesignWidth = 1920f;

    public const float DesignHeight = 1080f;

    /// <summary>Smallest and largest scale painted at: below, text gets too small to read; above, memory grows fourfold per doubling.</summary>
    public const float Min = 0.25f;

    public const float Max = 2f;

    // The scale of the painting running on this thread (0 = none: plain 1).
    [ThreadStatic]
    private static float painting;

    /// <summary>The scale the art catalog paints at (1 until a window sets it).</summary>
    public static float Current { get; private set; } = 1f;

    /// <summary>The scale of the painting now running on this thread: what <see cref="SkiaImages.Render"/> paints at.</summary>
    public static float Painting => painting > 0 ? painting : 1f;

    /// <summary>Screen pixels per design pixel of a window of the given size (the 16:9 view is letterboxed in it).</summary>
    public static float ForWindow(int width, int height)
    {
        var s = MathF.Min(width / DesignWidth, height / DesignHeight);
        return Math.Clamp(s, Min, Max);
    }

    /// <summary>
    /// Paints from now on at <paramref name="scale"/>; every painting the catalog holds is repainted in place
    /// (sprites keep their world size). Returns false when the scale is already current.
    /// </summary>
    public static bool Apply(float scale)
    {
        scale = Math.Clamp(scale, Min, Max);
        if (Same(scale, Current))
        {
            return false;
        }

        Current = scale;
        ArtCatalog.RepaintAll();
        return true;
    }

    /// <summary>True when two scales paint the same pixels (they differ by under a pixel on a 4K-wide picture).</summary>
    public static bool Same(float a, float b) => MathF.Abs(a - b) < 1e-4f;

    /// <summary>Runs <paramref name="paint"/> with <see cref="Painting"/> set to <paramref name="scale"/> on this thread.</summary>
    public static T PaintAt<T>(float scale, Func<T> paint)
    {
        var outer = painting;
        painting = scale;
        try
        {
            return paint();
        }
        finally
        {
            painting = outer;
        }
    }
}
