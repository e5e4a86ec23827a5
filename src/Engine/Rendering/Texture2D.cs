namespace AnimalDiner.Engine.Rendering;

/// <summary>
/// An image the GPU draws from: either CPU pixels (premultiplied RGBA8, rows top to bottom) that the window
/// backend uploads lazily, or a render target that only lives on the GPU. Headless runs never upload.
/// </summary>
public sealed class Texture2D
{
    private static readonly List<object> PendingReleases = new();
    private static readonly object ReleaseLock = new();
    private static int nextId;
    private static Texture2D? white;
    private byte[]? pixels;

    private Texture2D(string name, int width, int height, byte[]? pixels, bool renderTarget)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"texture {name} must have a positive size, got {width}x{height}");
        }

        Name = name;
        Width = width;
        Height = height;
        PaintedWidth = width;
        PaintedHeight = height;
        this.pixels = pixels;
        IsRenderTarget = renderTarget;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>A 1×1 opaque white texture for lines, particles and flat quads.</summary>
    public static Texture2D White => white ??= FromPixels("white", 1, 1, new byte[] { 255, 255, 255, 255 });

    public string Name { get; }

    /// <summary>Unique per process; backends may key their GPU objects by it.</summary>
    public int Id { get; }

    /// <summary>Width in texture pixels (changes only when <see cref="ReplaceWith"/> repaints the image at another scale).</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>
    /// Texture pixels per design pixel (1 = painted for the 1920×1080 design). Sprites cut from the texture keep
    /// their world size when it is repainted at another scale.
    /// </summary>
    public float PixelScale { get; private set; } = 1f;

    /// <summary>
    /// True for a picture the art kit painted (or loaded) at the paint scale of its time, so that repainting it at
    /// another scale makes the same picture; false for pixels made any other way (including shared textures).
    /// </summary>
    public bool IsArtPainting { get; internal set; }

    /// <summary>Width in texture pixels of the painted picture, at most <see cref="Width"/> (the last column may be partly outside it).</summary>
    public float PaintedWidth { get; private set; }

    public float PaintedHeight { get; private set; }

    /// <summary>The lines of text painted into the image, newline-separated (empty for none): what it says.</summary>
    public string PaintedText { get; set; } = string.Empty;

    /// <summary>True for a texture a camera renders into; it has no CPU pixels.</summary>
    public bool IsRenderTarget { get; }

    /// <summary>Bumped whenever the pixels change, so the backend re-uploads.</summary>
    public int Version { get; private set; }

    /// <summary>Set once <see cref="Release"/> ran; a released texture must not be drawn.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Smooth (bilinear) sampling; off gives crisp pixel art.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>The backend's GPU object for this texture (owned and set by the backend only).</summary>
    public object? BackendHandle { get; set; }

    /// <summary>The backend's record of which <see cref="Version"/> it uploaded.</summary>
    public int BackendVersion { get; set; } = -1;

    /// <summary>Premultiplied RGBA8 pixels, 4 bytes per pixel, rows top to bottom; null for render targets.</summary>
    public ReadOnlySpan<byte> Pixels => pixels;

    public static Texture2D FromPixels(string name, int width, int height, byte[] premultipliedRgba)
    {
        if (premultipliedRgba.Length != width * height * 4)
        {
            throw new ArgumentException($"texture {name}: expected {width * height * 4} bytes, got {premultipliedRgba.Length}");
        }

        return new Texture2D(name, width, height, premultipliedRgba, false);
    }

    /// <summary>A GPU texture for a camera to render into (see <see cref="Camera.TargetTexture"/>).</summary>
    public static Texture2D CreateRenderTarget(string name, int width, int height) => new(name, width, height, null, true);

    /// <summary>Replaces the pixels (same size); the backend re-uploads before the next draw.</summary>
    public void SetPixels(byte[] premultipliedRgba)
    {
        if (IsRenderTarget)
        {
            throw new InvalidOperationException($"render target {Name} has no CPU pixels");
        }

        if (premultipliedRgba.Length != Width * Height * 4)
        {
            throw new ArgumentException($"texture {Name}: expected {Width * Height * 4} bytes, got {premultipliedRgba.Length}");
        }

        pixels = premultipliedRgba;
        Version++;
    }

    /// <summary>
    /// Marks the pixels as a picture of <paramref name="paintedWidth"/> × <paramref name="paintedHeight"/> design
    /// pixels painted at <paramref name="pixelScale"/> texture pixels per design pixel.
    /// </summary>
    public void SetPaintScale(float pixelScale, float paintedWidth, float paintedHeight)
    {
        if (!(pixelScale > 0) || paintedWidth * pixelScale > Width + 0.01f || paintedHeight * pixelScale > Height + 0.01f)
        {
            throw new ArgumentOutOfRangeException(nameof(pixelScale), $"texture {Name} {Width}x{Height} cannot hold {paintedWidth}x{paintedHeight} at scale {pixelScale}");
        }

        PixelScale = pixelScale;
        PaintedWidth = Math.Min(Width, paintedWidth * pixelScale);
        PaintedHeight = Math.Min(Height, paintedHeight * pixelScale);
    }

    /// <summary>
    /// Takes over the picture of <paramref name="repainted"/> (pixels, size, scale, text), which must never have
    /// been drawn; everything holding this texture or a sprite of it shows the new picture from the next frame.
    /// </summary>
    public void ReplaceWith(Texture2D repainted)
    {
        ArgumentNullException.ThrowIfNull(repainted);
        if (IsRenderTarget || repainted.IsRenderTarget || repainted.BackendHandle != null)
        {
            throw new InvalidOperationException($"texture {Name} can only take the pixels of a texture that was never drawn");
        }

        Width = repainted.Width;
        Height = repainted.Height;
        PixelScale = repainted.PixelScale;
        PaintedWidth = repainted.PaintedWidth;
        PaintedHeight = repainted.PaintedHeight;
        PaintedText = repainted.PaintedText;
        IsArtPainting = repainted.IsArtPainting;
        pixels = repainted.pixels;
        repainted.pixels = null;
        repainted.IsReleased = true;
        Version++;
    }

    /// <summary>Premultiplied RGBA of one pixel (x from the left, y from the top).</summary>
    public (byte R, byte G, byte B, byte A) GetPixel(int x, int y)
    {
        if (pixels == null || x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return default;
        }

        var i = ((y * Width) + x) * 4;
        return (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Drops the CPU pixels and asks the backend to free the GPU copy.</summary>
    public void Release()
    {
        if (IsReleased)
        {
            return;
        }

        IsReleased = true;
        pixels = null;
        if (BackendHandle != null)
        {
            lock (ReleaseLock)
            {
                PendingReleases.Add(BackendHandle);
            }

            BackendHandle = null;
        }
    }

    /// <summary>Backend handles of released textures since the last call (the backend frees them).</summary>
    public static void TakeReleased(List<object> into)
    {
        lock (ReleaseLock)
        {
            into.AddRange(PendingReleases);
            PendingReleases.Clear();
        }
    }

    public override string ToString() => $"{Name} {Width}x{Height}";

    // A texture dropped without Release still frees its GPU copy (on the backend's thread, next frame).
    ~Texture2D()
    {
        if (BackendHandle != null)
        {
            lock (ReleaseLock)
            {
                PendingReleases.Add(BackendHandle);
            }
        }
    }
}
