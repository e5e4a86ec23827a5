using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Engine.Headless;

/// <summary>Starts a clean engine for one test or bot run: nothing loaded, a data folder of its own, memory log.</summary>
public static class EngineHarness
{
    /// <summary>Resets every engine service and returns a headless host; the data folder is a fresh temp folder unless given.</summary>
    public static HeadlessHost StartFresh(string? dataDir = null, int seed = 12345)
    {
        GameLoop.ResetAll();
        Input.Reset();

        // A test that draws a picture its owner released fails, instead of silently missing it.
        Rendering.RenderQueue.FailOnReleasedTexture = true;

        // Headless art: painted on first use, kept for the run (a test that wants the window's ways turns them on).
        Art.ArtCatalog.PaintInBackground = false;
        Art.ArtCatalog.ReleaseWhenUnneeded = false;
        Art.ArtCatalog.Manifest = null;
        Log.ClearMemory();
        GameRandom.Seed(seed);
        dataDir ??= Path.Combine(Path.GetTempPath(), "animal-diner-test-" + Guid.NewGuid().ToString("N"));
        EngineRuntime.Start(new EngineOptions { DataDir = dataDir, LogToFile = false });
        return new HeadlessHost();
    }
}
