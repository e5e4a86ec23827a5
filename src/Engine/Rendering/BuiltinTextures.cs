namespace AnimalDiner.Engine.Rendering;

/// <summary>Small procedural textures the renderers need without the art kit (round caps, particles).</summary>
public static class BuiltinTextures
{
    private static Texture2D? disc;
    private static Texture2D? softDot;

    /// <summary>A white anti-aliased disc filling a 64×64 texture.</summary>
    public static Texture2D Disc => disc ??= Make("disc", 64, d => Math.Clamp((0.5f - d) * 64f, 0f, 1f));

    /// <summary>A white dot fading smoothly to transparent at its edge (sparks, smoke, steam).</summary>
    public static Texture2D SoftDot => softDot ??= Make("soft dot", 64, d =>
    {
        var t = Math.Clamp(1f - (d * 2f), 0f, 1f);
        return t * t * (3f - (2f * t));
    });

    private static Texture2D Make(string name, int size, Func<float, float> alphaAtDistance)
    {
        var px = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = ((x + 0.5f) / size) - 0.5f;
                var dy = ((y + 0.5f) / size) - 0.5f;
                var a = (byte)Math.Clamp((int)(alphaAtDistance(MathF.Sqrt((dx * dx) + (dy * dy))) * 255f + 0.5f), 0, 255);
                var i = ((y * size) + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = px[i + 3] = a;
            }
        }

        return Texture2D.FromPixels(name, size, size, px);
    }
}
