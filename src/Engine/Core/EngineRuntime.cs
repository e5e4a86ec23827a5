using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Engine.Core;

/// <summary>Start-up and shut-down of the engine's services, the same for window, headless and tests.</summary>
public static class EngineRuntime
{
    private static readonly List<Action> Installers = new();

    public static bool IsStarted { get; private set; }

    /// <summary>Engine modules (physics, tweens, audio, UI) add themselves here; they run on every start.</summary>
    public static void AddInstaller(Action install)
    {
        Installers.Add(install);
        if (IsStarted)
        {
            install();
        }
    }

    public static void Start(EngineOptions options)
    {
        Log.Verbose = options.Verbose;
        BackgroundWrites.Settle();
        BackgroundWrites.Enabled = options.BackgroundSaves;
        DataFolder.Configure(options.DataDir);
        if (options.ResourceRoot != null)
        {
            Resources.Root = options.ResourceRoot;
        }

        if (options.LogToFile)
        {
            Log.OpenFile(DataFolder.Path);
        }

        Prefs.Unload();
        Prefs.Install();
        foreach (var install in Installers.ToArray())
        {
            install();
        }

        IsStarted = true;
        Log.Info($"engine started; data folder {DataFolder.Path}; resources {Resources.Root}");
    }

    /// <summary>
    /// Destroys everything (kept objects too) and reinstalls the modules, keeping the data folder, preferences and
    /// log: a clean slate for the next scene of a tour or a benchmark.
    /// </summary>
    public static void Restart()
    {
        Prefs.Save();
        GameLoop.ResetAll();
        Input.Reset();
        Prefs.Install();
        foreach (var install in Installers.ToArray())
        {
            install();
        }
    }

    /// <summary>Saves what must survive and closes the log.</summary>
    public static void Shutdown()
    {
        Prefs.Save();
        BackgroundWrites.Settle();

        // Quitting in the middle of a run on a scratch copy keeps nothing of it.
        DataFolder.EndScratch();
        Log.Info("engine stopped");
        Log.CloseFile();
        IsStarted = false;
    }
}
