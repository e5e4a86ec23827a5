using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Rendering;

/// <summary>A premultiplied 8-bit colour as the GPU blends it.</summary>
public readonly record struct Rgba32(byte R, byte G, byte B, byte A)
{
    public static readonly Rgba32 White = new(255, 255, 255, 255);

    /// <summary>Premultiplies a straight-alpha colour.</summary>
    public static Rgba32 From(Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Rgba32(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)((v * 255f) + 0.5f), 0, 255);
}
