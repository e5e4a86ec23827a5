using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using Raylib_cs;
using EngineTexture = AnimalDiner.Engine.Rendering.Texture2D;
using RlColor = Raylib_cs.Color;

namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>
/// Drains the frame's render passes into raylib: uploads textures on first use, then issues quads through rlgl
/// in sorted order, so consecutive quads of one texture share a draw call. Premultiplied alpha throughout.
/// </summary>
public sealed class RaylibRenderer : IDisposable
{
    /// <summary>Main-thread time per frame spent uploading textures painted ahead of use.</summary>
    public const double UploadAheadMilliseconds = 4;

    /// <summary>Textures freed in one frame after which the allocator is trimmed (a scene's worth, not a label).</summary>
    private const int TrimAfterFreed = 8;

    private readonly List<object> released = new();
    private readonly System.Diagnostics.Stopwatch uploadClock = new();
    private readonly List<GpuTexture> live = new();
    private readonly FillModes fill = new();
    private readonly TextureAtlas atlas = new();
    private readonly int glThread = Environment.CurrentManagedThreadId;
    private MaskShader? mask;
    private bool redrawing;

    public RaylibRenderer()
    {
        // A direct load lets the old scene's pictures go before it builds: free their GPU copies before the
        // build paints the new ones, so the two scenes' pictures are never held together.
        SceneManager.SceneBuilding += FreeBeforeBuild;
        TextureUploads.SetImmediateUpload(UploadNow);
    }

    /// <summary>Draw calls issued for the last frame (texture or material changes).</summary>
    public int LastBatchCount { get; private set; }

    /// <summary>Draws every pass of the frame just built (call between BeginDrawing and EndDrawing).</summary>
    public void DrawFrame()
    {
        FreeReleased();
        UploadAhead(UploadAheadMilliseconds);
        UploadDrawn();
        DrawPasses();
    }

    /// <summary>
    /// Draws the last built passes again with the GPU copies their pictures have, freeing and uploading nothing:
    /// what a window shows while a scene builds on another thread. A picture released meanwhile (its GPU copy stays
    /// until the next frame frees it) or never uploaded is left out; its pixels are not read, as the build may be
    /// dropping them.
    /// </summary>
    internal void Redraw()
    {
        redrawing = true;
        try
        {
            DrawPasses();
        }
        finally
        {
            redrawing = false;
        }
    }

    private void DrawPasses()
    {
        // mirrored sprites (a negative scale flips a character) wind the other way and must not be culled
        Rlgl.DisableBackfaceCulling();
        var batches = 0;
        var passes = RenderPipeline.Passes;
        if (!FirstScreenPassClearsWindow(passes))
        {
            Raylib.ClearBackground(ToRl(RenderPipeline.WindowColor));
        }

        for (var p = 0; p < passes.Count; p++)
        {
            var pass = passes[p];
            if (pass.Target != null)
            {
                var gpu = Upload(pass.Target);
                if (gpu == null)
                {
                    continue;
                }

                Raylib.BeginTextureMode(gpu.Target);
                if (pass.Clear is { } c)
                {
                    var pm = Rgba32.From(c);
                    Raylib.ClearBackground(new RlColor(pm.R, pm.G, pm.B, pm.A));
                }

                batches += DrawQueue(pass.Queue);
                Raylib.EndTextureMode();
                continue;
            }

            var fillsWindow = FillsWindow(pass.Viewport);
            var v = pass.Viewport;
            if (pass.Clear is { } clear)
            {
                if (fillsWindow)
                {
                    Raylib.ClearBackground(ToRl(clear));
                }
                else
                {
                    Raylib.DrawRectangle((int)MathF.Floor(v.X), (int)MathF.Floor(v.Y), (int)MathF.Ceiling(v.Width), (int)MathF.Ceiling(v.Height), ToRl(clear));
                }
            }

            if (pass.Queue.Count == 0)
            {
                continue;
            }

            // Bars stay clean: nothing drawn spills outside the 16:9 view.
            if (!fillsWindow)
            {
                Raylib.BeginScissorMode((int)MathF.Floor(v.X), (int)MathF.Floor(v.Y), (int)MathF.Ceiling(v.Width), (int)MathF.Ceiling(v.Height));
            }

            batches += DrawQueue(pass.Queue);
            if (!fillsWindow)
            {
                Raylib.EndScissorMode();
            }
        }

        LastBatchCount = batches;
    }

    private static bool FillsWindow(ScreenRect v) => v.X < 0.5f && v.Y < 0.5f && v.Width >= Screen.Width - 0.5f && v.Height >= Screen.Height - 0.5f;

    // The window is cleared once a frame: by the first camera that clears all of it, else to the bar colour.
    private static bool FirstScreenPassClearsWindow(IReadOnlyList<RenderPass> passes)
    {
        for (var p = 0; p < passes.Count; p++)
        {
            if (passes[p].Target == null)
            {
                return passes[p].Clear != null && FillsWindow(passes[p].Viewport);
            }
        }

        return false;
    }

    /// <summary>Saves what has been drawn this frame as a PNG (call after <see cref="DrawFrame"/>, before EndDrawing).</summary>
    public static bool SaveScreenshot(string file)
    {
        Rlgl.DrawRenderBatchActive();
        var dir = Path.GetDirectoryName(Path.GetFullPath(file));
        if (dir != null)
        {
            Directory.CreateDirectory(dir);
        }

        var image = Raylib.LoadImageFromScreen();
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        var ok = Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        if (ok)
        {
            Log.Info($"screenshot saved: {file}");
        }
        else
        {
            Log.Error($"screenshot could not be saved: {file}");
        }

        return ok;
    }

    public void Dispose()
    {
        SceneManager.SceneBuilding -= FreeBeforeBuild;
        TextureUploads.SetImmediateUpload(null);
        foreach (var g in live)
        {
            Unload(g);
        }

        live.Clear();
        atlas.Dispose();
        mask?.Dispose();
        mask = null;
    }

    private int DrawQueue(RenderQueue queue)
    {
        var n = queue.Count;
        if (n == 0)
        {
            return 0;
        }

        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        EngineTexture? current = null;
        GpuTexture? gpu = null;
        var batches = 0;
        var open = false;
        for (var i = 0; i < n; i++)
        {
            ref readonly var cmd = ref queue[i];
            if (FillModes.IsInvisible(in cmd))
            {
                continue;
            }

            if (cmd.Material != null)
            {
                if (open)
                {
                    Rlgl.End();
                    open = false;
                }

                DrawMasked(in cmd);

                // The mask's shader flushed the batch: whatever comes next binds its texture again.
                current = null;
                gpu = null;
                batches++;
                continue;
            }

            if (!ReferenceEquals(cmd.Texture, current))
            {
                if (open)
                {
                    Rlgl.End();
                    open = false;
                }

                var before = gpu;
                current = cmd.Texture;
                gpu = Upload(current);
                if (gpu == null)
                {
                    current = null;
                    continue;
                }

                // Pictures on one atlas page go on in the same draw call.
                if (before == null || before.Texture.Id != gpu.Texture.Id)
                {
                    Rlgl.SetTexture(gpu.Texture.Id);
                    batches++;
                }
            }

            if (gpu == null)
            {
                continue;
            }

            // A copy, so a quad can be moved onto the pixel grid or the atlas without touching the frame's queue.
            var quad = cmd;
            OntoPage(ref quad, gpu);
            if (current!.Smooth && !gpu.IsTarget)
            {
                FillModes.SnapToPixels(ref quad, gpu.Texture.Width, gpu.Texture.Height);
            }

            var (point, opaque) = fill.For(in quad, current, gpu);
            if (fill.NeedsSwitch(gpu, point, opaque))
            {
                if (open)
                {
                    Rlgl.End();
                    open = false;
                }

                fill.Switch(gpu, point, opaque);
                Rlgl.SetTexture(gpu.Texture.Id);
                batches++;
            }

            if (IsPlainRect(in quad))
            {
                if (open)
                {
                    Rlgl.End();
                    open = false;
                }

                DrawRect(in quad, gpu);
                continue;
            }

            if (!open)
            {
                Rlgl.SetTexture(gpu.Texture.Id);
                Rlgl.Begin(DrawMode.Quads);
                open = true;
            }

            EmitQuad(in quad, gpu.FlipV);
        }

        if (open)
        {
            Rlgl.End();
        }

        fill.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        return batches;
    }

    /// <summary>One-colour, unmirrored rectangles (most sprites) go through raylib's own textured-rect path.</summary>
    private static bool IsPlainRect(in DrawCommand cmd)
    {
        if (cmd.C0 != cmd.C1 || cmd.C0 != cmd.C2 || cmd.C0 != cmd.C3)
        {
            return false;
        }

        var e1 = cmd.P1 - cmd.P0;
        var e2 = cmd.P3 - cmd.P0;
        var far = cmd.P1 + e2 - cmd.P2;
        var cross = (e1.X * e2.Y) - (e1.Y * e2.X);
        var dot = Vector2.Dot(e1, e2);
        return cross > 0 && MathF.Abs(dot) <= cross * 1e-3f && MathF.Abs(far.X) + MathF.Abs(far.Y) < 0.01f;
    }

    private static void DrawRect(in DrawCommand cmd, GpuTexture gpu)
    {
        var (x, y, w, h, rot) = RectPlacement.Of(in cmd);
        float tw = gpu.Texture.Width;
        float th = gpu.Texture.Height;
        var v0 = gpu.FlipV ? 1f - cmd.UvMin.Y : cmd.UvMin.Y;
        var v1 = gpu.FlipV ? 1f - cmd.UvMax.Y : cmd.UvMax.Y;
        // raylib reads a negative source width/height as a flip of that axis.
        var src = new Rectangle(MathF.Min(cmd.UvMin.X, cmd.UvMax.X) * tw, MathF.Min(v0, v1) * th, (cmd.UvMax.X - cmd.UvMin.X) * tw, (v1 - v0) * th);
        var c = cmd.C0;
        Raylib.DrawTexturePro(gpu.Texture, src, new Rectangle(x, y, w, h), Vector2.Zero, rot, new RlColor(c.R, c.G, c.B, c.A));
    }

    private static void EmitQuad(in DrawCommand cmd, bool flipV)
    {
        var u0 = cmd.UvMin.X;
        var u1 = cmd.UvMax.X;
        var v0 = flipV ? 1f - cmd.UvMin.Y : cmd.UvMin.Y;
        var v1 = flipV ? 1f - cmd.UvMax.Y : cmd.UvMax.Y;
        var same = cmd.C0 == cmd.C1 && cmd.C0 == cmd.C2 && cmd.C0 == cmd.C3;
        Rlgl.Color4ub(cmd.C0.R, cmd.C0.G, cmd.C0.B, cmd.C0.A);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(cmd.P0.X, cmd.P0.Y);
        if (!same)
        {
            Rlgl.Color4ub(cmd.C3.R, cmd.C3.G, cmd.C3.B, cmd.C3.A);
        }

        // rlgl quads wind counter-clockwise on screen: top-left, bottom-left, bottom-right, top-right.
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(cmd.P3.X, cmd.P3.Y);
        if (!same)
        {
            Rlgl.Color4ub(cmd.C2.R, cmd.C2.G, cmd.C2.B, cmd.C2.A);
        }

        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(cmd.P2.X, cmd.P2.Y);
        if (!same)
        {
            Rlgl.Color4ub(cmd.C1.R, cmd.C1.G, cmd.C1.B, cmd.C1.A);
        }

        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(cmd.P1.X, cmd.P1.Y);
    }

    private void DrawMasked(in DrawCommand queued)
    {
        var tex = Upload(queued.Texture);
        var maskTex = queued.Material!.MaskTexture is { } m ? Upload(m) : null;
        if (tex == null)
        {
            return;
        }

        var cmd = queued;
        OntoPage(ref cmd, tex);

        // The mask shader blends, and samples its quad bilinear unless the texture is pixel art.
        if (fill.NeedsSwitch(tex, !cmd.Texture.Smooth, false))
        {
            fill.Switch(tex, !cmd.Texture.Smooth, false);
        }

        mask ??= new MaskShader();
        var flip = tex.FlipV;
        var a = new Vector2(cmd.UvMin.X, flip ? 1f - cmd.UvMin.Y : cmd.UvMin.Y);
        var b = new Vector2(cmd.UvMax.X, flip ? 1f - cmd.UvMax.Y : cmd.UvMax.Y);
        if (maskTex == null || !mask.IsValid)
        {
            Rlgl.SetTexture(tex.Texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            EmitQuad(in cmd, flip);
            Rlgl.End();
            return;
        }

        mask.Begin(cmd.Material!, maskTex, a, b);
        Rlgl.SetTexture(tex.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        EmitQuad(in cmd, flip);
        Rlgl.End();
        Rlgl.SetTexture(0);
        MaskShader.End();
    }

    private unsafe GpuTexture? Upload(EngineTexture tex)
    {
        if (redrawing)
        {
            return tex.IsReleased ? null : tex.BackendHandle as GpuTexture;
        }

        if (tex.IsReleased)
        {
            return null;
        }

        var gpu = tex.BackendHandle as GpuTexture;
        if (gpu != null && tex.BackendVersion == tex.Version)
        {
            return gpu;
        }

        if (tex.IsRenderTarget)
        {
            gpu = new GpuTexture { IsTarget = true, Target = Raylib.LoadRenderTexture(tex.Width, tex.Height) };
            gpu.Texture = gpu.Target.Texture;
            Raylib.SetTextureFilter(gpu.Texture, TextureFilter.Bilinear);
            Raylib.BeginTextureMode(gpu.Target);
            Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
            Raylib.EndTextureMode();
        }
        else
        {
            var resized = gpu != null && (gpu.InAtlas
                ? !TextureAtlas.FitsSlot(gpu, tex.Width, tex.Height)
                : gpu.Texture.Width != tex.Width || gpu.Texture.Height != tex.Height);
            if (resized)
            {
                // Repainted at another scale: the old GPU copy has the wrong size.
                Unload(gpu!);
                live.Remove(gpu!);
                tex.BackendHandle = null;
                gpu = null;
            }

            var pixels = tex.Pixels;
            if (gpu == null && tex.Smooth && TextureAtlas.Takes(tex.Width, tex.Height))
            {
                gpu = atlas.Add(tex.Width, tex.Height, pixels);
            }
            else if (gpu != null && gpu.InAtlas)
            {
                atlas.Write(gpu, tex.Width, tex.Height, pixels);
            }
            else
            {
                fixed (byte* data = pixels)
                {
                    if (gpu == null)
                    {
                        var image = new Image { Data = data, Width = tex.Width, Height = tex.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                        gpu = new GpuTexture { Texture = Raylib.LoadTextureFromImage(image) };
                    }
                    else
                    {
                        Raylib.UpdateTexture(gpu.Texture, data);
                    }
                }
            }

            // No mipmaps: art is painted at the size it is drawn at, so bilinear looks the same, and building
            // the chain on every upload and sampling it trilinearly is slow without a GPU.
            gpu.Opaque = FillModes.IsOpaque(pixels);
            gpu.Uniform = FillModes.IsUniform(pixels);
            if (!gpu.InAtlas)
            {
                FillModes.SetFilter(gpu, !tex.Smooth || gpu.Uniform);
            }

            // The GPU copy is the picture from now on; a texture read back on the CPU keeps its pixels.
            tex.DropPixelsAfterUpload();
        }

        if (!ReferenceEquals(tex.BackendHandle, gpu))
        {
            live.Add(gpu);
        }

        tex.BackendHandle = gpu;
        tex.BackendVersion = tex.Version;
        return gpu;
    }

    /// <summary>Uploads queued textures for a few milliseconds (at least one per frame), so none waits for its first draw.</summary>
    /// <summary>Uploads textures painted ahead of use for up to <paramref name="budgetMilliseconds"/> (main thread).</summary>
    internal void UploadAhead(double budgetMilliseconds)
    {
        uploadClock.Restart();
        while (uploadClock.Elapsed.TotalMilliseconds < budgetMilliseconds && TextureUploads.TryTake(out var tex))
        {
            if (!TextureUploads.IsUploaded(tex))
            {
                Upload(tex);
            }
        }
    }

    // A build off the main thread (behind the loader's cover) leaves the freeing to the window's next frame:
    // GL calls belong to the thread that opened the window.
    private void FreeBeforeBuild(string sceneName)
    {
        if (Environment.CurrentManagedThreadId == glThread)
        {
            FreeReleased();
        }
    }

    /// <summary>
    /// Uploads what this frame draws and has not got on the GPU (new or repainted) before its first quad: an
    /// upload into an atlas page the frame has already drawn from makes the driver finish those draws first.
    /// </summary>
    private void UploadDrawn()
    {
        var passes = RenderPipeline.Passes;
        for (var p = 0; p < passes.Count; p++)
        {
            var queue = passes[p].Queue;
            for (var i = 0; i < queue.Count; i++)
            {
                ref readonly var cmd = ref queue[i];
                if (IsStale(cmd.Texture))
                {
                    Upload(cmd.Texture);
                }

                if (cmd.Material?.MaskTexture is { } m && IsStale(m))
                {
                    Upload(m);
                }
            }
        }
    }

    private static bool IsStale(EngineTexture tex) =>
        !tex.IsReleased && !tex.IsRenderTarget && (tex.BackendHandle == null || tex.BackendVersion != tex.Version);

    private void UploadNow(EngineTexture tex)
    {
        if (!TextureUploads.IsUploaded(tex))
        {
            Upload(tex);
        }
    }

    /// <summary>Hands back the GPU copies of released textures (main thread).</summary>
    internal void FreeReleased()
    {
        EngineTexture.TakeReleased(released);
        if (released.Count == 0)
        {
            return;
        }

        foreach (var h in released)
        {
            if (h is GpuTexture g)
            {
                Unload(g);
                live.Remove(g);
            }
        }

        // A scene's pictures come back together after a load: hand the freed memory back to the system.
        if (released.Count >= TrimAfterFreed)
        {
            NativeHeap.Trim();
        }

        released.Clear();
    }

    /// <summary>Moves a quad's texture coordinates from its picture onto the atlas page it sits on.</summary>
    private static void OntoPage(ref DrawCommand cmd, GpuTexture gpu)
    {
        if (gpu.InAtlas)
        {
            cmd.UvMin = gpu.UvOffset + (cmd.UvMin * gpu.UvScale);
            cmd.UvMax = gpu.UvOffset + (cmd.UvMax * gpu.UvScale);
        }
    }

    private void Unload(GpuTexture g)
    {
        if (g.InAtlas)
        {
            atlas.Remove(g);
        }
        else if (g.IsTarget)
        {
            Raylib.UnloadRenderTexture(g.Target);
        }
        else
        {
            Raylib.UnloadTexture(g.Texture);
        }
    }

    private static RlColor ToRl(AnimalDiner.Engine.Core.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    internal static void KeepScreenInSync()
    {
        Screen.Width = Math.Max(1, Raylib.GetScreenWidth());
        Screen.Height = Math.Max(1, Raylib.GetScreenHeight());
    }
}
