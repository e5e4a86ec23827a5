using AnimalDiner.Engine.Rendering;
using Raylib_cs;
using EngineTexture = AnimalDiner.Engine.Rendering.Texture2D;

namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>
/// Cheaper ways to fill a quad that give the same pixels. Without a GPU every pixel is shaded on the CPU, and
/// a bilinear fetch or a blend costs about as much again as the plain fetch. A quad whose texels land exactly
/// on screen pixels samples texel centres, where bilinear equals nearest; a quad of an opaque texture at full
/// alpha covers what is under it, so blending changes nothing. Switching either state flushes rlgl's batch,
/// so only large quads switch.
/// </summary>
internal sealed class FillModes
{
    /// <summary>Smallest quad, in screen pixels, worth a switch of sampling or blending (a flushed batch).</summary>
    public const float MinSwitchArea = 256f * 256f;

    /// <summary>Smallest texture scanned for full opacity on upload.</summary>
    public const int MinOpaqueScan = 256 * 256;

    private bool blendOff;

    /// <summary>Every corner has alpha 0: with premultiplied alpha the quad adds nothing.</summary>
    public static bool IsInvisible(in DrawCommand cmd) => cmd.C0.A == 0 && cmd.C1.A == 0 && cmd.C2.A == 0 && cmd.C3.A == 0;

    /// <summary>
    /// Axis-aligned, unmirrored, one texel per pixel and texel edges on pixel edges (to a fiftieth of a pixel):
    /// every pixel centre samples a texel centre.
    /// </summary>
    public static bool IsTexelAligned(in DrawCommand cmd, int textureWidth, int textureHeight) =>
        TexelGridOffset(in cmd, textureWidth, textureHeight) is { } off && MathF.Abs(off.X) < 0.02f && MathF.Abs(off.Y) < 0.02f;

    /// <summary>
    /// For an axis-aligned, unmirrored quad of one texel per pixel: how far (−0.5..0.5 px) its texel grid sits
    /// from the pixel grid; null for any other quad.
    /// </summary>
    public static System.Numerics.Vector2? TexelGridOffset(in DrawCommand cmd, int textureWidth, int textureHeight)
    {
        var e1 = cmd.P1 - cmd.P0;
        var e2 = cmd.P3 - cmd.P0;
        if (MathF.Abs(e1.Y) > 1e-3f || MathF.Abs(e2.X) > 1e-3f)
        {
            return null;
        }

        var du = (cmd.UvMax.X - cmd.UvMin.X) * textureWidth;
        var dv = (cmd.UvMax.Y - cmd.UvMin.Y) * textureHeight;
        if (du <= 0 || dv <= 0 || MathF.Abs(e1.X - du) > 0.02f || MathF.Abs(e2.Y - dv) > 0.02f)
        {
            return null;
        }

        var ox = cmd.P0.X - (cmd.UvMin.X * textureWidth);
        var oy = cmd.P0.Y - (cmd.UvMin.Y * textureHeight);
        return new System.Numerics.Vector2(ox - MathF.Round(ox), oy - MathF.Round(oy));
    }

    /// <summary>
    /// Moves a quad of one texel per pixel by less than half a pixel so its texels sit on the pixel grid. Art is
    /// painted at the window's scale but placed in design pixels, so most such quads land a third of a pixel
    /// off, which costs a bilinear fetch per pixel for a picture no one could tell from the snapped one. Only
    /// large quads move: small pieces that meet (a panel's nine slices) could open a pixel's seam between them.
    /// </summary>
    public static void SnapToPixels(ref DrawCommand cmd, int textureWidth, int textureHeight)
    {
        if (!IsLarge(in cmd) || TexelGridOffset(in cmd, textureWidth, textureHeight) is not { } off || (off.X == 0 && off.Y == 0))
        {
            return;
        }

        cmd.P0 -= off;
        cmd.P1 -= off;
        cmd.P2 -= off;
        cmd.P3 -= off;
    }

    /// <summary>True when every pixel of a large enough texture has alpha 255 (small ones are not worth the scan).</summary>
    public static bool IsOpaque(ReadOnlySpan<byte> premultipliedRgba)
    {
        if (premultipliedRgba.Length < MinOpaqueScan * 4)
        {
            return false;
        }

        for (var i = 3; i < premultipliedRgba.Length; i += 4)
        {
            if (premultipliedRgba[i] != 255)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>True when every pixel has the same colour (a flat texture stretched over an area).</summary>
    public static bool IsUniform(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length < 4)
        {
            return false;
        }

        var first = System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(rgba);
        var texels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(rgba);
        return !texels.ContainsAnyExcept(first);
    }

    /// <summary>Whether a quad is large enough that a state switch for it pays.</summary>
    public static bool IsLarge(in DrawCommand cmd)
    {
        var e1 = cmd.P1 - cmd.P0;
        var e2 = cmd.P3 - cmd.P0;
        return MathF.Abs((e1.X * e2.Y) - (e1.Y * e2.X)) >= MinSwitchArea;
    }

    /// <summary>
    /// The sampling and blending to draw this quad with: (nearest sampling, no blending). Where both ways give the
    /// same pixels, a small quad keeps the current state and a large one takes the cheaper.
    /// </summary>
    public (bool Point, bool Opaque) For(in DrawCommand cmd, EngineTexture tex, GpuTexture gpu)
    {
        if (cmd.Material != null || gpu.IsTarget)
        {
            return (!tex.Smooth, false);
        }

        if (!tex.Smooth || (gpu.Uniform && !gpu.InAtlas))
        {
            return (true, false);
        }

        // A flat picture on an atlas page samples alike either way; its page switches only for a large quad,
        // as every other picture there would switch with it.
        var large = IsLarge(in cmd);
        var aligned = gpu.Uniform || IsTexelAligned(in cmd, gpu.Texture.Width, gpu.Texture.Height);
        var point = aligned && (large || gpu.Point);
        var covers = gpu.Opaque && cmd.C0.A == 255 && cmd.C1.A == 255 && cmd.C2.A == 255 && cmd.C3.A == 255;
        return (point, covers && (large || blendOff));
    }

    /// <summary>True when drawing with these modes needs a switch (and so a flushed batch).</summary>
    public bool NeedsSwitch(GpuTexture gpu, bool point, bool opaque) => gpu.Point != point || blendOff != opaque;

    /// <summary>Flushes what is batched and switches; the caller binds its texture again.</summary>
    public void Switch(GpuTexture gpu, bool point, bool opaque)
    {
        Rlgl.DrawRenderBatchActive();
        if (gpu.Point != point)
        {
            SetFilter(gpu, point);
        }

        if (blendOff != opaque)
        {
            if (opaque)
            {
                Rlgl.DisableColorBlend();
            }
            else
            {
                Rlgl.EnableColorBlend();
            }

            blendOff = opaque;
        }
    }

    /// <summary>Back to blending before anything else draws (call at the end of a queue).</summary>
    public void End()
    {
        if (blendOff)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            blendOff = false;
        }
    }

    public static void SetFilter(GpuTexture gpu, bool point)
    {
        Raylib.SetTextureFilter(gpu.Texture, point ? TextureFilter.Point : TextureFilter.Bilinear);
        gpu.Point = point;
    }
}
