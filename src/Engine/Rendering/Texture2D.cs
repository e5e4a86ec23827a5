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
        this.pixels = pixels;
        IsRenderTarget = renderTarget;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>A 1×1 opaque white texture for lines, particles and flat quads.</summary>
    public static Texture2D White => white ??= FromPixels("white", 1, 1, new byte[] { 255, 255, 255, 255 });

    public string Name { get; }

    /// <summary>Unique per process; backends may key their GPU objects by it.</summary>
    public int Id { get; }

    public int Width { get; }

    public int Height { get; }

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
