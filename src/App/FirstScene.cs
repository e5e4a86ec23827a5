using System.Globalization;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.RaylibBackend;
using AnimalDiner.Game.art;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.services;

namespace AnimalDiner.App;

/// <summary>
/// The launch of a game played in the window. The window opens on this thread from the first moment, while the
/// engine starts and the first scene is built and started on another, as each takes about as long. They share
/// nothing meanwhile: opening the window touches no engine state, and the window is joined to the engine (input,
/// sound, drawing) only once the scene is ready, so from then on the engine runs on this thread alone, as always.
/// </summary>
internal static class FirstScene
{
    /// <summary>Plays until the window closes; returns the exit code.</summary>
    public static int Play(CommandLine cl)
    {
        var starting = new TaskCompletionSource<string?>();
        GameArt.ExpectRegistrationAhead();
        new Thread(() =>
        {
            try
            {
                starting.SetResult(StartEngine(cl));
            }
            catch (Exception ex)
            {
                starting.SetException(ex);
            }
        })
        { Name = "first scene", IsBackground = true }.Start();
        var ready = starting.Task;

        // Slow first uses the launch is sure to need, begun on threads of their own so the first scene's build
        // finds them done: the sound server, the system's fonts, the JSON readers of the save files (with their
        // cipher) and of the preferences, and the culture and time zone data. None of them changes what the game
        // does. Even starting them is left to a thread of its own: the thread pool's first use costs milliseconds
        // the window would wait for.
        new Thread(() =>
        {
            RaylibHost.OpenAhead();
            _ = Task.Run(FontBook.LoadSystemFonts);
            _ = Task.Run(() =>
            {
                IOHelper.WarmUp();
                Prefs.WarmUp();
                _ = CultureInfo.CurrentCulture.CompareInfo.Compare("a", "b");
                _ = DateTime.Now;
            });

            // The art sets' and language images' recipes, which the engine's start would otherwise register on
            // the way to the scene, and then the first scene's art, painted by workers for the window it will get
            // while the engine starts (its build finds the preparation and waits only for what it reaches first).
            GameArt.RegisterAhead(then: () =>
            {
                LanguageSprites.EnsureRegistered();
                ArtScale.Apply(ArtScale.ForWindow(cl.WindowWidth, cl.WindowHeight));
                RaylibHost.UseWindowArt();
                _ = ArtCatalog.Prepare(cl.Scene ?? SceneNames.Street);
            });
        })
        { Name = "warm-up", IsBackground = true }.Start();
        var exitCode = 0;
        try
        {
            using var host = new RaylibHost();
            try
            {
                host.OpenWindow(cl.WindowWidth, cl.WindowHeight, fullScreen: cl.FullScreen, msaa: cl.Msaa);
                StartupBench.Mark("window");

                // Time the window would spend waiting anyway goes to the driver's first-frame work.
                if (!ready.IsCompleted)
                {
                    host.WarmUpDriver();
                }
            }
            finally
            {
                // Nothing may still be starting when the engine shuts down, whatever became of the window.
                WaitQuietly(ready);
            }

            if (ready.GetAwaiter().GetResult() is { } problem)
            {
                Console.Error.WriteLine(problem);
                return 2;
            }

            host.AttachEngine();
            using var frames = FrameLogSwitch.Attach(host, cl.FrameLog);
            SafeLink.Opener = new SystemBrowser();
            DesktopHost.QuitApp = () => host.QuitRequested = true;
            var started = DateTime.UtcNow;
            var stall = cl.StallFrame is { } hold ? new FrameStall(hold) : null;
            if (StartupBench.Recording)
            {
                host.AfterFrame = () =>
                {
                    StartupBench.Mark("first-frame");
                    StartupBench.Report();
                    return false;
                };
            }
            else if (cl.Seconds is { } || stall != null)
            {
                host.AfterFrame = () =>
                {
                    stall?.AfterFrame();
                    return cl.Seconds is not { } s || (DateTime.UtcNow - started).TotalSeconds < s;
                };
            }

            host.Run();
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
            if (EngineRuntime.IsStarted)
            {
                EngineRuntime.Shutdown();
            }
        }

        return exitCode;
    }

    /// <summary>The engine, the scenes and the first scene, built and started: null, or why it cannot be played.</summary>
    private static string? StartEngine(CommandLine cl)
    {
        EngineRuntime.Start(new EngineOptions { DataDir = cl.DataDir, Verbose = cl.Verbose, BackgroundSaves = true });
        StartupBench.Mark("engine");
        LanguageMgr.CommandLineLanguage = cl.Lang switch
        {
            "en" => LanguageMgr.Language.English,
            "zh" => LanguageMgr.Language.Chinese,
            _ => null,
        };
        GameScenes.RegisterAll();
        StartupBench.Mark("scenes");
        DesktopHost.VideoMode = DesktopHost.ParseVideoMode(cl.HostVideo);
        var scene = cl.Scene ?? GameScenes.FirstScene;
        if (!SceneManager.IsRegistered(scene))
        {
            return $"unknown scene {scene}; known: {string.Join(", ", SceneManager.SceneNames)}";
        }

        // The scene is built, and its art painted, for the window it will get; the real size is read when the
        // window is joined (and the art painted again only if that differs, as after going fullscreen).
        Screen.Width = cl.WindowWidth;
        Screen.Height = cl.WindowHeight;
        ArtScale.Apply(ArtScale.ForWindow(Screen.Width, Screen.Height));

        // The window's art rules from the first build: its paintings are done by workers meanwhile.
        RaylibHost.UseWindowArt();
        SceneManager.LoadImmediately(scene);
        LanguageMgr.ChooseIfUnset();
        StartupBench.Mark("scene");
        GameLoop.StartPending();
        StartupBench.Mark("started");
        return null;
    }

    private static void WaitQuietly(Task task)
    {
        try
        {
            task.Wait();
        }
        catch (AggregateException)
        {
        }
    }
}
