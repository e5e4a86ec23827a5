namespace AnimalDiner.Engine.Platform;

/// <summary>
/// The persistent data folder: $XDG_DATA_HOME/AnimalDiner, else ~/.local/share/AnimalDiner, unless overridden
/// (the --data-dir switch, or tests).
/// <para>A scratch copy can stand in for it (<see cref="BeginScratch"/>): a run that must leave the player's
/// files untouched (the title street's demo) plays on a copy that is thrown away afterwards. While it stands in,
/// <see cref="Path"/> names the copy, and <see cref="AtomicFile"/> refuses every write into the player's own
/// folder, so a path remembered from before cannot leak a write either. Code that writes into the data folder
/// takes its path from <see cref="Path"/> when it writes (or on <see cref="PathChanged"/>) and writes through
/// <see cref="AtomicFile"/>.</para>
/// </summary>
public static class DataFolder
{
    private static string? path;

    // The player's own folder while a scratch copy stands in; null otherwise.
    private static string? home;

    /// <summary>Raised after <see cref="Path"/> has moved to a scratch copy or back.</summary>
    public static event Action? PathChanged;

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

    /// <summary>The player's own folder, also while a scratch copy stands in (where their screenshots go).</summary>
    public static string PlayerPath => home ?? Path;

    /// <summary>True while a scratch copy stands in for the player's folder.</summary>
    public static bool InScratch => home != null;

    public static void Configure(string? overridePath)
    {
        DropScratch();
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            path = System.IO.Path.GetFullPath(overridePath);
        }
        else
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var homeDir = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            var baseDir = !string.IsNullOrWhiteSpace(xdg) ? xdg : System.IO.Path.Combine(homeDir, ".local", "share");
            path = System.IO.Path.Combine(baseDir, "AnimalDiner");
        }

        Directory.CreateDirectory(path);
    }

    /// <summary>
    /// Points the data folder at a fresh copy of it in the temp folder (its logs and screenshots left out), after
    /// writing any pending preferences. Nothing done from now until <see cref="EndScratch"/> reaches the player's
    /// files. Does nothing when a copy already stands in.
    /// </summary>
    public static void BeginScratch()
    {
        if (InScratch)
        {
            return;
        }

        Prefs.Save();

        // Saves asked for before go to the player's folder, and the copy is taken with them.
        BackgroundWrites.Settle();
        var real = Path;
        var copy = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "animal-diner-scratch-" + Guid.NewGuid().ToString("N"));
        CopyTree(real, copy, top: true);
        home = real;
        path = copy;
        Core.Log.Info("data folder: playing on a scratch copy; nothing is saved until it ends");
        PathChanged?.Invoke();
    }

    /// <summary>Points the data folder back at the player's own folder and throws the copy away.</summary>
    public static void EndScratch()
    {
        if (!InScratch)
        {
            return;
        }

        // The copy's own saves land in the copy, which goes.
        BackgroundWrites.Settle();
        var copy = path!;
        path = home;
        home = null;

        // Whatever the copy's run changed in memory is forgotten: the next read loads the player's own file.
        Prefs.Unload();
        Core.Log.Info("data folder: back on the player's own folder");
        PathChanged?.Invoke();
        Delete(copy);
    }

    /// <summary>True when <paramref name="file"/> lies in the player's own folder while a scratch copy stands in.</summary>
    public static bool IsWithheld(string file)
    {
        if (home == null)
        {
            return false;
        }

        var full = System.IO.Path.GetFullPath(file);
        return full == home || full.StartsWith(home + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    private static void DropScratch()
    {
        if (home != null && path != null)
        {
            Delete(path);
        }

        home = null;
    }

    private static void CopyTree(string from, string to, bool top)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from))
        {
            if (top && file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            File.Copy(file, System.IO.Path.Combine(to, System.IO.Path.GetFileName(file)));
        }

        foreach (var dir in Directory.EnumerateDirectories(from))
        {
            if (top && System.IO.Path.GetFileName(dir) == "logs")
            {
                continue;
            }

            CopyTree(dir, System.IO.Path.Combine(to, System.IO.Path.GetFileName(dir)), top: false);
        }
    }

    private static void Delete(string dir)
    {
        try
        {
            if (Directory.Exists(dir))
            {
                Directory.Delete(dir, recursive: true);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Core.Log.Warning("could not remove the scratch data folder: " + ex.Message);
        }
    }
}
