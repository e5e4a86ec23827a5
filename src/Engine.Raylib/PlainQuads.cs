using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>
/// The plain Raylib-cs program the game is measured against: <c>quads</c> textured quads of one size that together
/// cover <c>pixels</c> screen pixels, moving across the window, premultiplied blending, one texture painted at
/// the size it is drawn. Nothing else: no scene graph, no sorting, no UI, no audio.
/// </summary>
public sealed class PlainQuads : IDisposable
{
    private readonly Raylib_cs.Texture2D texture;
    private readonly Vector2[] pos;
    private readonly Vector2[] vel;
    private readonly Vector2 size;

    public PlainQuads(int quads, double pixels)
    {
        var w = Math.Max(1, Raylib.GetScreenWidth());
        var h = Math.Max(1, Raylib.GetScreenHeight());
        quads = Math.Max(1, quads);
        // Quads of the window's shape, as large as the area asks, at most the whole window.
        var each = Math.Max(1.0, pixels / quads);
        var qw = (float)Math.Min(w, Math.Sqrt(each * w / h));
        var qh = (float)Math.Min(h, each / qw);
        size = new Vector2(qw, qh);
        var image = Raylib.GenImageGradientRadial(
            Math.Clamp((int)qw, 2, 2048), Math.Clamp((int)qh, 2, 2048), 0.2f, new Color(250, 200, 120, 255), new Color(0, 0, 0, 0));
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);

        var rng = new Random(1);
        pos = new Vector2[quads];
        vel = new Vector2[quads];
        for (var i = 0; i < quads; i++)
        {
            pos[i] = new Vector2((float)rng.NextDouble() * (w - qw), (float)rng.NextDouble() * (h - qh));
            vel[i] = new Vector2(((float)rng.NextDouble() - 0.5f) * 400f, ((float)rng.NextDouble() - 0.5f) * 400f);
        }
    }

    /// <summary>Draws one frame (BeginDrawing to EndDrawing).</summary>
    public void Frame()
    {
        var dt = Math.Min(Raylib.GetFrameTime(), 0.1f);
        var maxX = Math.Max(0, Raylib.GetScreenWidth() - size.X);
        var maxY = Math.Max(0, Raylib.GetScreenHeight() - size.Y);
        var src = new Rectangle(0, 0, texture.Width, texture.Height);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(48, 76, 120, 255));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (var i = 0; i < pos.Length; i++)
        {
            Step(ref pos[i], ref vel[i], dt, maxX, maxY);
            Raylib.DrawTexturePro(texture, src, new Rectangle(pos[i].X, pos[i].Y, size.X, size.Y), Vector2.Zero, 0, Color.White);
        }

        Raylib.EndBlendMode();
        Raylib.EndDrawing();
    }

    /// <summary>Draws frames for <paramref name="seconds"/> (at least ten) and times them.</summary>
    public FrameTiming Measure(float seconds)
    {
        Frame();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var main = ThreadClock.CpuMs();
        var watch = Stopwatch.StartNew();
        var frames = 0;
        while (watch.Elapsed.TotalSeconds < seconds || frames < 10)
        {
            Frame();
            frames++;
        }

        var wall = watch.Elapsed.TotalSeconds;
        var used = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds;
        return new FrameTiming(frames, frames / wall, used / frames, (ThreadClock.CpuMs() - main) / frames);
    }

    public void Dispose() => Raylib.UnloadTexture(texture);

    private static void Step(ref Vector2 p, ref Vector2 v, float dt, float maxX, float maxY)
    {
        p += v * dt;
        if ((p.X < 0 && v.X < 0) || (p.X > maxX && v.X > 0))
        {
            v.X = -v.X;
        }

        if ((p.Y < 0 && v.Y < 0) || (p.Y > maxY && v.Y > 0))
        {
            v.Y = -v.Y;
        }

        p = Vector2.Clamp(p, Vector2.Zero, new Vector2(maxX, maxY));
    }
}
