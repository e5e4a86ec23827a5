/*
 * Turns the command line into one run of the program and the outcome into the process exit code.
 * Requests that need no started engine return first; a normal game in a window is then handed to
 * FirstScene.Play. What remains starts the engine, runs a sound check or registers the scenes, and
 * enters one if-chain where the first matching switch wins. Each return after the engine start
 * comes after EngineRuntime.Shutdown. Exit code 2 means a bad command line or an unknown scene, 3
 * that no window could be had, and 1 another exception.
 */
using AnimalDiner.App;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.RaylibBackend;
using AnimalDiner.Game.language;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.services;

CommandLine cl;
try
{
    cl = CommandLine.Parse(args);
}
catch (CommandLine.HelpRequested)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
catch (Exception ex) when (ex is ArgumentException or FormatException)
{
    // Unlike requested help, which prints to standard output and ends with 0, a bad argument goes
    // to standard error so it does not mix with a run's results.
    Console.Error.WriteLine(ex.Message);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

if (cl.SaveReport)
{
    return SaveReport.Run(cl.DataDir);
}

// The plain reference programs of the benches load nothing of the game.
if (cl.BenchChild == "plain")
{
    return WindowBench.PlainChild(cl.BenchQuads, cl.BenchPixels, cl.Seconds ?? WindowBench.DefaultSeconds, cl.Msaa);
}

if (cl.BenchChild == "window")
{
    return StartupBench.MinimalWindow(cl.Msaa);
}

if (cl.BenchStartup)
{
    return StartupBench.Run(cl.Msaa);
}

// Before the game's threads start allocating, so they share the allocator's arenas from the first.
RaylibHost.TuneNativeHeap();
// Has to be set before the first Mark, because marks are dropped while recording is off.
StartupBench.Recording = cl.BenchChild == "first-frame";
StartupBench.Mark("main");
if (cl.PlaysInWindow)
{
    return FirstScene.Play(cl);
}

EngineRuntime.Start(new EngineOptions { DataDir = cl.DataDir, Verbose = cl.Verbose, BackgroundSaves = true });
StartupBench.Mark("engine");
if (cl.AudioCheck != null)
{
    var checkResult = AudioCheck.Run(cl.AudioCheck, cl.Seconds ?? 1.5f);
    EngineRuntime.Shutdown();
    return checkResult;
}

if (cl.DuckingCheck)
{
    var duckingResult = DuckingCheck.Run();
    EngineRuntime.Shutdown();
    return duckingResult;
}

if (cl.AudioServiceCheck)
{
    var serviceResult = AudioServiceCheck.Run();
    EngineRuntime.Shutdown();
    return serviceResult;
}

// A missing or unknown value gives null, so no language is forced from the command line.
LanguageMgr.CommandLineLanguage = cl.Lang switch
{
    "en" => LanguageMgr.Language.English,
    "zh" => LanguageMgr.Language.Chinese,
    _ => null,
};
// Has to come before the IsRegistered test below, which would otherwise reject the scene names as
// unknown.
GameScenes.RegisterAll();
StartupBench.Mark("scenes");
DesktopHost.VideoMode = DesktopHost.ParseVideoMode(cl.HostVideo);
var first = cl.Scene ?? GameScenes.FirstScene;
if (!SceneManager.IsRegistered(first))
{
    Console.Error.WriteLine($"unknown scene {first}; known: {string.Join(", ", SceneManager.SceneNames)}");
    EngineRuntime.Shutdown();
    return 2;
}

var exitCode = 0;
try
{
    // The order of the branches matters. Bench and autoplay with Headless are tested before their
    // window forms and before plain Headless, so Bench with Headless reaches SceneBench while
    // Bench alone falls through to WindowBench.
    if (cl.ArtManifest is { } manifestFile)
    {
        exitCode = ArtManifestTool.Run(manifestFile);
    }
    else if (cl.Bench && cl.Headless)
    {
        exitCode = SceneBench.Run(cl.Scene, cl.AllocSites);
    }
    else if (cl.Autoplay && cl.Headless)
    {
        exitCode = AutoplayRun.Headless(first, cl.Dish ?? "炒面");
    }
    else if (cl.Autoplay)
    {
        using var host = new RaylibHost();
        PaintFirstSceneAhead(first, cl.WindowWidth, cl.WindowHeight, cl.FullScreen);
        host.Open(cl.WindowWidth, cl.WindowHeight, fullScreen: cl.FullScreen, msaa: cl.Msaa);
        // Declared after the host, so it is disposed first: the log is written and summed up
        // before the host goes away.
        using var frames = FrameLogSwitch.Attach(host, cl.FrameLog);
        exitCode = AutoplayRun.Window(host, first, cl.Dish ?? "炒面", cl.FastForward);
    }
    else if (cl.Headless)
    {
        var host = new HeadlessHost();
        SceneManager.LoadImmediately(first);
        LanguageMgr.ChooseIfUnset();
        host.RunRealSeconds(cl.Seconds ?? 10f);
    }
    else if (cl.BenchChild == "scene")
    {
        exitCode = WindowBench.SceneChild(first, cl.Seconds ?? WindowBench.DefaultSeconds, cl.Msaa);
    }
    else if (cl.Bench)
    {
        var scenes = cl.Scene != null
            ? new[] { cl.Scene }
            : SceneManager.Entries.Where(e => e.Category == "game").Select(e => e.Name).ToArray();
        exitCode = WindowBench.Run(scenes, cl.Seconds ?? WindowBench.DefaultSeconds, cl.Msaa);
    }
    else if (cl.HomeShots is { } shotsDir)
    {
        using var host = new RaylibHost();
        host.Open(cl.WindowWidth, cl.WindowHeight, msaa: cl.Msaa);
        var shots = new HomeShots(host, shotsDir);
        shots.Start();
        host.Run();
        // Saved counts the pictures requested, 3 when the run got through. The exit code stays 0
        // with fewer.
        Console.WriteLine($"home shots: {shots.Saved} PNG files in {Path.GetFullPath(shotsDir)}");
    }
    else if (cl.ScreenshotTour is { } tourDir)
    {
        using var host = new RaylibHost();
        host.Open(cl.WindowWidth, cl.WindowHeight, fullScreen: cl.FullScreen, msaa: cl.Msaa);
        using var frames = FrameLogSwitch.Attach(host, cl.FrameLog);
        var tour = new ScreenshotTour(host, tourDir, cl.Scene);
        // Start returns false when no scene matches; the frame loop is then skipped and the line
        // below reports 0 files.
        if (tour.Start())
        {
            host.Run();
        }

        Console.WriteLine($"screenshot tour: {tour.Saved} PNG files in {Path.GetFullPath(tourDir)}");
    }
}
catch (WindowUnavailableException ex)
{
    Console.Error.WriteLine(ex.Message);
    exitCode = 3;
}
catch (Exception ex)
{
    Log.Error("fatal: " + ex);
    exitCode = 1;
}
finally
{
    // Runs after the hosts declared in the branches are disposed, also when a branch threw.
    EngineRuntime.Shutdown();
}

return exitCode;

// The first scene's art is painted by workers while the window opens, at the scale of the window asked for.
static void PaintFirstSceneAhead(string scene, int width, int height, bool fullScreen)
{
    RaylibHost.UseWindowArt();
    // In full screen the scale is left alone, since the requested width and height need not be the
    // size the window gets.
    if (!fullScreen)
    {
        AnimalDiner.Engine.Art.ArtScale.Apply(AnimalDiner.Engine.Art.ArtScale.ForWindow(width, height));
    }

    AnimalDiner.Engine.Art.ArtCatalog.Prepare(scene);
}
