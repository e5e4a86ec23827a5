namespace AnimalDiner.Engine.Platform;

/// <summary>The window's drawable size in pixels, kept up to date by the backend.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1920;

    public static int Height { get; set; } = 1080;

    public static bool FullScreen { get; set; }
}
