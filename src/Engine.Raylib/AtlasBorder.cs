namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>
/// A picture with a one-texel border copied from its own edge: bilinear sampling at its rim then reads what a
/// texture of its own clamped to the edge would, never a neighbour on the page.
/// </summary>
internal static class AtlasBorder
{
    public const int Width = 1;

    /// <summary>Writes the bordered picture, (w + 2) x (h + 2) RGBA texels, into <paramref name="bordered"/>.</summary>
    public static void Copy(ReadOnlySpan<byte> rgba, int w, int h, Span<byte> bordered)
    {
        var srcRow = w * 4;
        var dstRow = (w + (2 * Width)) * 4;
        for (var y = 0; y < h + (2 * Width); y++)
        {
            var from = rgba.Slice(Math.Clamp(y - Width, 0, h - 1) * srcRow, srcRow);
            var to = bordered.Slice(y * dstRow, dstRow);
            from.CopyTo(to[(Width * 4)..]);
            for (var b = 0; b < Width; b++)
            {
                from[..4].CopyTo(to[(b * 4)..]);
                from[^4..].CopyTo(to[((Width + w + b) * 4)..]);
            }
        }
    }
}
