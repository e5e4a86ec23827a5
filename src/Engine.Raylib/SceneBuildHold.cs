using System.Diagnostics;
using System.Runtime.ExceptionServices;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using Raylib_cs;

namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>
/// An asynchronous scene load built on a thread of its own while the window goes on showing, at its frame rate,
/// the frame the player last saw (the loader's cover over the old scene). No frame runs meanwhile, so the build
/// has the engine to itself, as the first scene's build has at start-up; the window only draws the last frame's
/// draw lists again, which nothing but a frame rebuilds. Once the build and the new scene's first-frame calls are
/// done, the textures they painted are uploaded a few per held frame, and only then does the frame loop go on
/// and show the new scene.
/// </summary>
internal sealed class SceneBuildHold
{
    /// <summary>Upload time per held frame once the build is done.</summary>
    private const double UploadMilliseconds = 6;

    /// <summary>Longest wait after the build for its paintings to be uploaded before the scene shows anyway.</summary>
    private const double UploadWaitSeconds = 1;

    // The builder may be deep in a scene's object tree; the runtime's default for new threads is small.
    private const int BuildStackBytes = 16 * 1024 * 1024;

    // One thread serves every build of the run: starting a thread costs the held frame milliseconds on a busy
    // machine. It holds nothing of a scene between builds.
    private static readonly object Gate = new();
    private static readonly AutoResetEvent WorkReady = new(false);
    private static Thread? builder;
    private static SceneBuildHold? next;

    private Exception? failure;
    private volatile bool built;

    private SceneBuildHold()
    {
    }

    /// <summary>Starts the build thread ahead of the first build (the window does so when it opens).</summary>
    public static void Warm()
    {
        lock (Gate)
        {
            if (builder == null)
            {
                builder = new Thread(Serve, BuildStackBytes) { Name = "scene build", IsBackground = true };
                builder.Start();
            }
        }
    }

    /// <summary>Starts the deferred build; call after the frame whose tick deferred it is drawn.</summary>
    public static SceneBuildHold Begin()
    {
        var hold = new SceneBuildHold();
        Warm();
        lock (Gate)
        {
            next = hold;
        }

        WorkReady.Set();
        return hold;
    }

    /// <summary>
    /// Draws held frames with <paramref name="redraw"/> until the scene is built and its paintings are uploaded;
    /// rethrows a failed build.
    /// </summary>
    public void Run(RaylibRenderer? renderer, FrameLog? log, Action redraw)
    {
        var clock = Stopwatch.StartNew();
        var builtAt = -1.0;
        while (true)
        {
            if (built && builtAt < 0)
            {
                builtAt = clock.Elapsed.TotalSeconds;
            }

            if (built && (TextureUploads.Pending == 0 || renderer == null || clock.Elapsed.TotalSeconds - builtAt > UploadWaitSeconds))
            {
                break;
            }

            log?.BeginFrame();
            Raylib.BeginDrawing();
            log?.BeginDraw();

            // Textures are touched only once the build is done: it may still read the pixels of its own.
            if (builtAt >= 0)
            {
                renderer?.UploadAhead(UploadMilliseconds);
            }

            redraw();
            log?.BeginSwap();
            Raylib.EndDrawing();
            log?.EndFrame();
        }

        if (failure != null)
        {
            ExceptionDispatchInfo.Throw(failure);
        }
    }

    private static void Serve()
    {
        while (true)
        {
            WorkReady.WaitOne();
            SceneBuildHold? hold;
            lock (Gate)
            {
                hold = next;
                next = null;
            }

            hold?.Build();
        }
    }

    private void Build()
    {
        try
        {
            SceneManager.RunDeferredBuild();
        }
        catch (Exception ex)
        {
            failure = ex;
        }
        finally
        {
            built = true;
        }
    }
}
