namespace AnimalDiner.Engine.Platform;

/// <summary>
/// The persistent data folder: $XDG_DATA_HOME/AnimalDiner, else ~/.local/share/AnimalDiner, unless overridden
/// (the --data-dir switch, or tests).
/// </summary>
public static class DataFolder
{
    private static string? path;

    public static string Path
    {
        get
        {
            if (path == null)
            {
                Configure(null);
            }

            return path!;
        }
    }

    public static void Configure(string? overridePath)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            path = System.IO.Path.GetFullPath(overridePath);
        }
        else
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            var baseDir = !string.IsNullOrWhiteSpace(xdg) ? xdg : System.IO.Path.Combine(home, ".local", "share");
            path = System.IO.Path.Combine(baseDir, "AnimalDiner");
        }

        Directory.CreateDirectory(path);
    }
}
