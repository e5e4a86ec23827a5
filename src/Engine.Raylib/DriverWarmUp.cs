using System.Numerics;
using Raylib_cs;

namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>
/// A software GL driver (llvmpipe) compiles a shader for each combination of blending and sampling the first
/// time it draws with it, about 10 ms on the first frame. Drawing one pixel in each of the renderer's fill modes
/// (blended or opaque, bilinear or nearest) has them compiled beforehand, while the window waits for the first
/// scene. What it draws is cleared by the first frame.
/// </summary>
internal static class DriverWarmUp
{
    // An odd size, as most of the art is: the driver's shaders differ for power-of-two textures.
    private const int Size = 3;

    public static unsafe void Run()
    {
        var pixels = new byte[Size * Size * 4];
        Array.Fill(pixels, (byte)128);
        Raylib_cs.Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var opaque in new[] { false, true })
        {
            foreach (var point in new[] { false, true })
            {
                Raylib.SetTextureFilter(texture, point ? TextureFilter.Point : TextureFilter.Bilinear);
                if (opaque)
                {
                    Rlgl.DisableColorBlend();
                }

                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, Size, Size), new Rectangle(0, 0, 1, 1), Vector2.Zero, 0, Color.White);
                Rlgl.DrawRenderBatchActive();
                if (opaque)
                {
                    Rlgl.EnableColorBlend();
                }
            }
        }

        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        Raylib.UnloadTexture(texture);
    }
}
