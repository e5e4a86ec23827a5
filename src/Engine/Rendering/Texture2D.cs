namespace AnimalDiner.Engine.Rendering;

/// <summary>
/// An image the GPU draws from: either CPU pixels (premultiplied RGBA8, rows top to bottom) that the window
/// backend uploads lazily, or a render target that only lives on the GPU. Once uploaded, the CPU pixels are
/// dropped unless <see cref="KeepPixels"/> is set, so a picture is held once, on the GPU. Headless runs never
/// upload and so keep every texture's pixels (tests read them back).
/// </summary>
public sealed class Texture2D
{
    private static readonly List<object> PendingReleases = new();
    private static readonly object ReleaseLock = new();
    private static int nextId;
    private static Texture2D? white;
    private NativePixels? pixels;

    private Texture2D(string name, int width, int height, NativePixels? pixels, bool renderTarget)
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

    /// <summary>
    /// Keep the CPU pixels after upload, for a texture the CPU reads back (a mask sampled by
    /// <see cref="Material.MaskFactorAt"/>, a picture saved as a file). Off by default.
    /// </summary>
    public bool KeepPixels { get; set; }

    /// <summary>True once the backend uploaded the pixels and dropped the CPU copy.</summary>
    public bool PixelsDropped { get; private set; }

    /// <summary>
    /// Premultiplied RGBA8 pixels, 4 bytes per pixel, rows top to bottom; empty for render targets. Reading them
    /// after the upload dropped them throws: mark such a texture <see cref="KeepPixels"/>.
    /// </summary>
    public ReadOnlySpan<byte> Pixels => PixelsDropped ? throw Dropped() : pixels == null ? ReadOnlySpan<byte>.Empty : pixels.Span;

    public static Texture2D FromPixels(string name, int width, int height, byte[] premultipliedRgba)
    {
        if (premultipliedRgba.Length != width * height * 4)
        {
            throw new ArgumentException($"texture {name}: expected {width * height * 4} bytes, got {premultipliedRgba.Length}");
        }

        var native = new NativePixels(premultipliedRgba.Length);
        premultipliedRgba.CopyTo(native.Span);
        return new Texture2D(name, width, height, native, false);
    }

    /// <summary>
    /// A transparent texture whose pixels the caller fills in place through <see cref="WritablePixels"/>
    /// (a painter drawing straight into it), before its first draw.
    /// </summary>
    public static Texture2D CreateBlank(string name, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"texture {name} must have a positive size, got {width}x{height}");
        }

        return new Texture2D(name, width, height, new NativePixels(width * height * 4), false);
    }

    /// <summary>Address of the pixels for painting in place (zero once they were dropped or for render targets).</summary>
    public IntPtr WritablePixels => pixels?.Address ?? IntPtr.Zero;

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

        var native = new NativePixels(premultipliedRgba.Length);
        premultipliedRgba.CopyTo(native.Span);
        pixels?.Dispose();
        pixels = native;
        PixelsDropped = false;
        Version++;
    }

    /// <summary>
    /// Called by the backend right after it uploaded <see cref="Version"/>: the CPU copy goes unless it is
    /// kept. Returns whether it went.
    /// </summary>
    public bool DropPixelsAfterUpload()
    {
        if (KeepPixels || IsRenderTarget || pixels == null)
        {
            return false;
        }

        pixels.Dispose();
        pixels = null;
        PixelsDropped = true;
        return true;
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
        pixels?.Dispose();
        pixels = repainted.pixels;
        PixelsDropped = false;
        repainted.pixels = null;
        repainted.IsReleased = true;
        Version++;
    }

    /// <summary>Premultiplied RGBA of one pixel (x from the left, y from the top).</summary>
    public (byte R, byte G, byte B, byte A) GetPixel(int x, int y)
    {
        if (PixelsDropped)
        {
            throw Dropped();
        }

        if (pixels == null || x < 0 || y < 0 || x >= Width || y >= Height)
        {
            return default;
        }

        var i = ((y * Width) + x) * 4;
        var px = pixels.Span;
        return (px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    /// <summary>Drops the CPU pixels and asks the backend to free the GPU copy.</summary>
    public void Release()
    {
        if (IsReleased)
        {
            return;
        }

        IsReleased = true;
        pixels?.Dispose();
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

    private InvalidOperationException Dropped() =>
        new($"texture {Name}: its CPU pixels were dropped after the upload; set KeepPixels on a texture that is read back");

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
