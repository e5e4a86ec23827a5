using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.RaylibBackend;

namespace AnimalDiner.App;

/// <summary>Visits every registered scene in the window, lets it run 2 s of game time and saves DIR/&lt;scene&gt;.png.</summary>
public sealed class ScreenshotTour
{
    public const float SecondsPerScene = 2f;

    private readonly RaylibHost host;
    private readonly string folder;
    private readonly List<string> scenes;
    private int index = -1;
    private double loadedAt;
    private double loadedAtReal;
    private bool shotRequested;

    /// <param name="only">When given (the --scene switch), the tour visits just that scene.</param>
    public ScreenshotTour(RaylibHost host, string folder, string? only = null)
    {
        this.host = host;
        this.folder = Path.GetFullPath(folder);
        scenes = SceneManager.SceneNames.Where(n => !n.StartsWith("__", StringComparison.Ordinal) && (only == null || n == only)).ToList();
    }

    public int Saved { get; private set; }

    /// <summary>Loads the first scene and hooks the host; returns false when there is nothing to visit.</summary>
    public bool Start()
    {
        Directory.CreateDirectory(folder);
        host.AfterFrame = AfterFrame;
        return Next();
    }

    public static string FileNameFor(string scene)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var clean = new string(scene.Select(c => invalid.Contains(c) ? '_' : c).ToArray());
        return clean + ".png";
    }

    private bool AfterFrame()
    {
        if (shotRequested)
        {
            // The screenshot was taken while drawing this frame.
            Saved++;
            return Next();
        }

        // A scene may pause itself (time scale 0); then real time decides.
        if (Time.TimeExact - loadedAt >= SecondsPerScene || Time.UnscaledTimeExact - loadedAtReal >= 2 * SecondsPerScene)
        {
            host.RequestScreenshot(Path.Combine(folder, FileNameFor(scenes[index])));
            shotRequested = true;
        }

        return true;
    }

    private bool Next()
    {
        index++;
        shotRequested = false;
        if (index >= scenes.Count)
        {
            Log.Info($"screenshot tour done: {Saved} scenes in {folder}");
            return false;
        }

        Log.Info($"screenshot tour: {scenes[index]}");

        // Each scene starts from a clean engine, so objects kept by one scene do not show up in the next.
        EngineRuntime.Restart();
        SceneManager.LoadImmediately(scenes[index]);
        Game.language.LanguageMgr.ChooseIfUnset();
        loadedAt = Time.TimeExact;
        loadedAtReal = Time.UnscaledTimeExact;
        return true;
    }
}
