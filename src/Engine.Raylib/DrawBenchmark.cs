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

    public static IReadOnlyList<int> Counts { get; } = new[] { 1000, 10000, 50000 };

    /// <summary>Runs every count for <paramref name="seconds"/> per path and returns the report lines.</summary>
    public static List<string> Run(RaylibHost host, float seconds = 3f)
    {
        var lines = new List<string>();
        var texture = EmojiPainter.Paint("🍩", 64);
        var sprite = Sprite.Create(texture);
        var raw = LoadRaw(texture);
        foreach (var n in Counts)
        {
            var graph = MeasureSceneGraph(host, sprite, n, seconds);
            var direct = MeasureRaw(raw, n, seconds);
            var line = string.Format(
                CultureInfo.InvariantCulture,
                "sprites {0,6}: scene graph {1,7:F2} ms ({2,6:F0} fps)  raylib {3,7:F2} ms ({4,6:F0} fps)  ratio {5:F2}",
                n,
                graph * 1000,
                1 / graph,
                direct * 1000,
                1 / direct,
                graph / direct);
            Console.WriteLine(line);
            lines.Add(line);
        }

        Raylib.UnloadTexture(raw);
        return lines;
    }

    private static double MeasureSceneGraph(RaylibHost host, Sprite sprite, int n, float seconds)
    {
        SceneManager.Register(SceneName, _ => Build(sprite, n), "test");
        SceneManager.LoadImmediately(SceneName);
        var result = Measure(seconds, () =>
        {
            Raylib.BeginDrawing();
            GameLoop.Tick(Raylib.GetFrameTime());
            host.Renderer!.DrawFrame();
            Raylib.EndDrawing();
        });
        SceneManager.Register(SceneName, _ => { }, "test");
        SceneManager.LoadImmediately(SceneName);
        SceneManager.Unregister(SceneName);
        return result;
    }

    private static double MeasureRaw(Raylib_cs.Texture2D tex, int n, float seconds)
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
        return Measure(seconds, () =>
        {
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
            Raylib.EndDrawing();
        });
    }

    private static double Measure(float seconds, Action frame)
    {
        for (var i = 0; i < 20; i++)
        {
            frame();
        }

        var watch = Stopwatch.StartNew();
        var frames = 0;
        while (watch.Elapsed.TotalSeconds < seconds || frames < 30)
        {
            frame();
            frames++;
        }

        return watch.Elapsed.TotalSeconds / frames;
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
            Raylib.GenTextureMipmaps(ref tex);
            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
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
