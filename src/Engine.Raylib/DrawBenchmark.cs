using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using Raylib_cs;
using EngineTexture = AnimalDiner.Engine.Rendering.Texture2D;

namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>
/// N bouncing sprites drawn through the scene graph (objects, sprite renderers, camera, render queue) versus the
/// same sprites issued straight to raylib with DrawTexturePro, in one window with no frame cap.
/// </summary>
public static class DrawBenchmark
{
    private const string SceneName = "__draw bench";

    private const int Rounds = 3;

    public static IReadOnlyList<int> Counts { get; } = new[] { 1000, 10000, 50000 };

    /// <summary>Runs every count for <paramref name="seconds"/> per path and returns the report lines.</summary>
    public static List<string> Run(RaylibHost host, float seconds = 4.5f)
    {
        var lines = new List<string>();
        var texture = EmojiPainter.Paint("🍩", 64);
        var sprite = Sprite.Create(texture);
        var raw = LoadRaw(texture);
        foreach (var n in Counts)
        {
            // Alternate the two paths and keep each one's best round, so load from other processes on the
            // machine (the software GL driver shares the CPU) affects both alike.
            (double Frame, double Cpu) graph = (double.MaxValue, double.MaxValue), direct = (double.MaxValue, double.MaxValue);
            for (var round = 0; round < Rounds; round++)
            {
                graph = Best(graph, MeasureSceneGraph(host, sprite, n, seconds / Rounds));
                direct = Best(direct, MeasureRaw(raw, n, seconds / Rounds));
            }

            var line = string.Format(
                CultureInfo.InvariantCulture,
                "sprites {0,6}: scene graph {1,7:F2} ms/frame ({2,5:F0} fps, cpu {3,6:F2} ms)  raylib {4,7:F2} ms/frame ({5,5:F0} fps, cpu {6,6:F2} ms)  ratio {7:F2} (cpu {8:F2})",
                n,
                graph.Frame * 1000,
                1 / graph.Frame,
                graph.Cpu * 1000,
                direct.Frame * 1000,
                1 / direct.Frame,
                direct.Cpu * 1000,
                graph.Frame / direct.Frame,
                graph.Cpu / direct.Cpu);
            Console.WriteLine(line);
            lines.Add(line);
        }

        Raylib.UnloadTexture(raw);
        return lines;
    }

    private static (double, double) Best((double Frame, double Cpu) a, (double Frame, double Cpu) b) => (Math.Min(a.Frame, b.Frame), Math.Min(a.Cpu, b.Cpu));

    private static (double Frame, double Cpu) MeasureSceneGraph(RaylibHost host, Sprite sprite, int n, float seconds)
    {
        SceneManager.Register(SceneName, _ => Build(sprite, n), "test");
        SceneManager.LoadImmediately(SceneName);
        var result = Measure(seconds, cpu =>
        {
            var start = cpu.Elapsed;
            Raylib.BeginDrawing();
            GameLoop.Tick(Raylib.GetFrameTime());
            host.Renderer!.DrawFrame();
            Rlgl.DrawRenderBatchActive();
            var used = cpu.Elapsed - start;
            Raylib.EndDrawing();
            return used.TotalSeconds;
        });
        SceneManager.Register(SceneName, _ => { }, "test");
        SceneManager.LoadImmediately(SceneName);
        SceneManager.Unregister(SceneName);
        return result;
    }

    private static (double Frame, double Cpu) MeasureRaw(Raylib_cs.Texture2D tex, int n, float seconds)
    {
        var rng = new Random(1);
        var pos = new Vector2[n];
        var vel = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            pos[i] = new Vector2((float)rng.NextDouble() * Raylib.GetScreenWidth(), (float)rng.NextDouble() * Raylib.GetScreenHeight());
            vel[i] = new Vector2(((float)rng.NextDouble() - 0.5f) * 400f, ((float)rng.NextDouble() - 0.5f) * 400f);
        }

        var src = new Rectangle(0, 0, tex.Width, tex.Height);
        return Measure(seconds, cpu =>
        {
            var start = cpu.Elapsed;
            var dt = Raylib.GetFrameTime();
            var w = Raylib.GetScreenWidth();
            var h = Raylib.GetScreenHeight();
            // Same world size as the scene graph's sprites: 0.48 units at the window's pixels per unit.
            var size = 0.48f * h / 10.8f;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(48, 76, 120, 255));
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            for (var i = 0; i < n; i++)
            {
                Step(ref pos[i], ref vel[i], dt, 0, w, 0, h);
                Raylib.DrawTexturePro(tex, src, new Rectangle(pos[i].X - (size / 2), pos[i].Y - (size / 2), size, size), Vector2.Zero, 0, Raylib_cs.Color.White);
            }

            Raylib.EndBlendMode();
            Rlgl.DrawRenderBatchActive();
            var used = cpu.Elapsed - start;
            Raylib.EndDrawing();
            return used.TotalSeconds;
        });
    }

    /// <summary>Mean wall time per frame and mean time until the frame's draw calls were handed to GL.</summary>
    private static (double Frame, double Cpu) Measure(float seconds, Func<Stopwatch, double> frame)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < 10; i++)
        {
            frame(watch);
        }

        watch.Restart();
        var frames = 0;
        var cpu = 0.0;
        while (watch.Elapsed.TotalSeconds < seconds || frames < 10)
        {
            cpu += frame(watch);
            frames++;
        }

        return (watch.Elapsed.TotalSeconds / frames, cpu / frames);
    }

    internal static void Step(ref Vector2 p, ref Vector2 v, float dt, float minX, float maxX, float minY, float maxY)
    {
        p += v * dt;
        if ((p.X < minX && v.X < 0) || (p.X > maxX && v.X > 0))
        {
            v.X = -v.X;
        }

        if ((p.Y < minY && v.Y < 0) || (p.Y > maxY && v.Y > 0))
        {
            v.Y = -v.Y;
        }
    }

    private static unsafe Raylib_cs.Texture2D LoadRaw(EngineTexture texture)
    {
        fixed (byte* data = texture.Pixels)
        {
            var image = new Image { Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
            return tex;
        }
    }

    private static void Build(Sprite sprite, int n)
    {
        var cam = new SceneObject("Main Camera").AddComponent<Camera>();
        cam.BackgroundColor = new Core.Color(48 / 255f, 76 / 255f, 120 / 255f);
        var mover = new SceneObject("movers").AddComponent<BenchMover>();
        var rng = new Random(1);
        mover.Transforms = new Core.Transform[n];
        mover.Velocities = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var o = new SceneObject("sprite");
            var sr = o.AddComponent<SpriteRenderer>();
            sr.Sprite = sprite;
            o.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1);
            o.Transform.LocalPosition = new Vector3(((float)rng.NextDouble() - 0.5f) * 19.2f, ((float)rng.NextDouble() - 0.5f) * 10.8f, 0);
            mover.Transforms[i] = o.Transform;
            mover.Velocities[i] = new Vector2(((float)rng.NextDouble() - 0.5f) * 6f, ((float)rng.NextDouble() - 0.5f) * 6f);
        }
    }
}
