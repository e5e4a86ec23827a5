using System.Numerics;
using AnimalDiner.Engine.RaylibBackend;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Tests.Rendering;

/// <summary>
/// The window's cheaper fills must give the picture the player would see anyway: a quad moves onto the pixel
/// grid only when it is drawn texel for pixel and large, by less than half a pixel, and flat textures are
/// told apart from those with a single different texel.
/// </summary>
public class FillModesTests
{
    // A w x h quad at (x, y) showing the whole of a tw x th texture, optionally scaled or turned.
    private static DrawCommand Quad(float x, float y, float w, float h, int tw, int th, float angle = 0)
    {
        var rot = Matrix3x2.CreateRotation(angle);
        var o = new Vector2(x, y);
        return new DrawCommand
        {
            P0 = o,
            P1 = o + Vector2.Transform(new Vector2(w, 0), rot),
            P2 = o + Vector2.Transform(new Vector2(w, h), rot),
            P3 = o + Vector2.Transform(new Vector2(0, h), rot),
            UvMin = Vector2.Zero,
            UvMax = Vector2.One,
        };
    }

    public static TheoryData<string, DrawCommand, bool> Quads() => new()
    {
        { "backdrop a third off", Quad(0.33f, 493.33f, 1280, 254, 1280, 254), true },
        { "tray two thirds off", Quad(256.67f, 40.67f, 687, 687, 687, 687), true },
        { "already on the grid", Quad(12f, 40f, 600, 300, 600, 300), false },
        { "small sprite a third off", Quad(10.33f, 10.33f, 120, 120, 120, 120), false },
        { "large but scaled", Quad(0.33f, 0.33f, 1286, 723, 1280, 720), false },
        { "large but turned", Quad(100.33f, 100.33f, 600, 300, 600, 300, 0.3f), false },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void Only_large_texel_for_pixel_quads_move_onto_the_grid(string what, DrawCommand cmd, bool moves)
    {
        var (tw, th) = ((int)MathF.Round((cmd.P1 - cmd.P0).Length()), (int)MathF.Round((cmd.P3 - cmd.P0).Length()));
        if (what.StartsWith("large but scaled", StringComparison.Ordinal))
        {
            (tw, th) = (1280, 720);
        }

        var snapped = cmd;
        FillModes.SnapToPixels(ref snapped, tw, th);
        var shift = snapped.P0 - cmd.P0;
        if (!moves)
        {
            Assert.Equal(cmd.P0, snapped.P0);
            Assert.Equal(cmd.P2, snapped.P2);
            return;
        }

        Assert.True(MathF.Abs(shift.X) <= 0.5f && MathF.Abs(shift.Y) <= 0.5f, $"{what}: moved {shift}");
        Assert.InRange(Vector2.Distance(shift, snapped.P2 - cmd.P2), 0f, 1e-3f);
        Assert.True(FillModes.IsTexelAligned(in snapped, tw, th), $"{what}: still off the grid at {snapped.P0}");
    }

    [Fact]
    public void A_flat_texture_is_uniform_and_one_odd_texel_is_enough_to_spoil_it()
    {
        var flat = Enumerable.Repeat(new byte[] { 20, 10, 5, 158 }, 64 * 64).SelectMany(b => b).ToArray();
        Assert.True(FillModes.IsUniform(flat));
        Assert.True(FillModes.IsUniform(new byte[] { 255, 255, 255, 255 }));

        var odd = (byte[])flat.Clone();
        odd[(37 * 4) + 3] = 157;
        Assert.False(FillModes.IsUniform(odd));
        Assert.False(FillModes.IsUniform(ReadOnlySpan<byte>.Empty));
    }
}
