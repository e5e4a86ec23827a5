using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using SkiaSharp;

namespace AnimalDiner.Engine.Art;

/// <summary>Skia bitmaps to engine textures (premultiplied RGBA8) and PNG files to textures.</summary>
public static class SkiaImages
{
    public static readonly SKImageInfo Format = new(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul);

    // The lines of text painted by the Render call running on this thread (renders may nest).
    [ThreadStatic]
    private static List<string>? paintedText;

    /// <summary>Largest side of a painted texture in pixels; a larger picture is painted at a lower scale.</summary>
    public const int MaxTextureSide = 8192;

    /// <summary>
    /// Paints on a transparent canvas of the given size in design pixels and returns it as a texture of that size
    /// times <see cref="ArtScale.Painting"/>; the text painted into it is kept in <see cref="Texture2D.PaintedText"/>.
    /// </summary>
    public static Texture2D Render(string name, int width, int height, Action<SKCanvas> paint)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var scale = MathF.Min(ArtScale.Painting, MathF.Min((float)MaxTextureSide / width, (float)MaxTextureSide / height));
        var scaled = !ArtScale.Same(scale, 1f);
        var pw = scaled ? TexturePixels(width, scale) : width;
        var ph = scaled ? TexturePixels(height, scale) : height;
        var outer = paintedText;
        var texts = new List<string>();
        paintedText = texts;

        // Skia paints straight into the texture's (native) pixels: no copy, nothing in the managed heap.
        var texture = Texture2D.CreateBlank(name, pw, ph);
        var info = Format.WithSize(pw, ph);
        using var bitmap = new SKBitmap();
        try
        {
            if (!bitmap.InstallPixels(info, texture.WritablePixels, info.RowBytes))
            {
                throw new InvalidOperationException($"texture {name}: Skia refused its {pw}x{ph} pixels");
            }

            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            if (scaled)
            {
                // The recipe paints in design pixels; what falls past its edge stays out, as it would at scale 1.
                canvas.Scale(scale);
                canvas.ClipRect(new SKRect(0, 0, width, height));
            }

            paint(canvas);
            canvas.Flush();
        }
        finally
        {
            paintedText = outer;
            outer?.AddRange(texts);
        }

        texture.PaintedText = string.Join("\n", texts);
        texture.IsArtPainting = true;
        if (scaled)
        {
            texture.SetPaintScale(scale, width, height);
        }

        return texture;
    }

    /// <summary>Texture pixels for <paramref name="designPixels"/> at a scale: enough to hold all of it.</summary>
    public static int TexturePixels(float designPixels, float scale) => Math.Max(1, (int)MathF.Ceiling((designPixels * scale) - 0.01f));

    /// <summary>Notes a line of text painted by the render now running (nothing outside a render).</summary>
    internal static void NotePaintedText(string text) => paintedText?.Add(text);

    public static Texture2D ToTexture(string name, SKBitmap bitmap)
    {
        // Drawn (converted to premultiplied RGBA8 on the way) straight into the texture's native pixels.
        var texture = Texture2D.CreateBlank(name, bitmap.Width, bitmap.Height);
        var info = Format.WithSize(bitmap.Width, bitmap.Height);
        using var target = new SKBitmap();
        if (!target.InstallPixels(info, texture.WritablePixels, info.RowBytes))
        {
            throw new InvalidOperationException($"texture {name}: Skia refused its {bitmap.Width}x{bitmap.Height} pixels");
        }

        using (var canvas = new SKCanvas(target))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawBitmap(bitmap, 0, 0);
        }

        return texture;
    }

    /// <summary>
    /// Decodes a PNG (or any format Skia reads) into a texture, its pixels taken as design pixels and resampled
    /// to <see cref="ArtScale.Painting"/>; null with a log line on failure.
    /// </summary>
    public static Texture2D? LoadFile(string file, string name)
    {
        try
        {
            using var bitmap = SKBitmap.Decode(file);
            if (bitmap == null)
            {
                Log.Error($"image could not be decoded: {file}");
                return null;
            }

            if (ArtScale.Same(ArtScale.Painting, 1f))
            {
                var texture = ToTexture(name, bitmap);
                texture.IsArtPainting = true;
                return texture;
            }

            using var image = SKImage.FromBitmap(bitmap);
            var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            return Render(name, bitmap.Width, bitmap.Height, c => c.DrawImage(image, 0, 0, sampling));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"image could not be read: {file}: {ex.Message}");
            return null;
        }
    }

    /// <summary>Writes a texture's pixels as a PNG (tools and tests).</summary>
    public static void SavePng(Texture2D texture, string file)
    {
        var pixels = texture.Pixels.ToArray();
        using var bitmap = new SKBitmap(Format.WithSize(texture.Width, texture.Height));
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }
}
