using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Engine.Headless;

/// <summary>Starts a clean engine for one test or bot run: nothing loaded, a data folder of its own, memory log.</summary>
public static class EngineHarness
{
    // Throwaway data folders this process made; a test run starts thousands of engines, so they go at exit.
    private static readonly List<string> MadeFolders = new();
    private static readonly object MadeLock = new();
    private static bool removeAtExit;

    /// <summary>Resets every engine service and returns a headless host; the data folder is a fresh temp folder unless given.</summary>
    public static HeadlessHost StartFresh(string? dataDir = null, int seed = 12345)
    {
        GameLoop.ResetAll();
        Input.Reset();
        SceneManager.DefersAsyncBuilds = false;

        // A test that draws a picture its owner released fails, instead of silently missing it.
        Rendering.RenderQueue.FailOnReleasedTexture = true;

        // Headless art: painted on first use, kept for the run (a test that wants the window's ways turns them on).
        Art.ArtCatalog.PaintInBackground = false;
        Art.ArtCatalog.ReleaseWhenUnneeded = false;
        Art.ArtCatalog.Manifest = null;
        Log.ClearMemory();
        GameRandom.Seed(seed);
        dataDir ??= MakeFolder();
        EngineRuntime.Start(new EngineOptions { DataDir = dataDir, LogToFile = false });
        return new HeadlessHost();
    }

    private static string MakeFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "animal-diner-test-" + Guid.NewGuid().ToString("N"));
        lock (MadeLock)
        {
            if (!removeAtExit)
            {
                removeAtExit = true;
                AppDomain.CurrentDomain.ProcessExit += (_, _) => RemoveMadeFolders();
            }

            MadeFolders.Add(dir);
        }

        return dir;
    }

    private static void RemoveMadeFolders()
    {
        lock (MadeLock)
        {
            foreach (var dir in MadeFolders)
            {
                try
                {
                    if (Directory.Exists(dir))
                    {
                        Directory.Delete(dir, recursive: true);
                    }
                }
                catch (IOException)
                {
                    // Still held open by a process that outlived us: the system's temp cleaning takes it.
                }
                catch (UnauthorizedAccessException)
                {
                }
            }

            MadeFolders.Clear();
        }
    }
}
