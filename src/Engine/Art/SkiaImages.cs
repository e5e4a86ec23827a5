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

    /// <summary>
    /// Paints on a transparent bitmap of the given size and returns it as a texture; the text painted into it
    /// is kept in <see cref="Texture2D.PaintedText"/>.
    /// </summary>
    public static Texture2D Render(string name, int width, int height, Action<SKCanvas> paint)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var outer = paintedText;
        var texts = new List<string>();
        paintedText = texts;

        // Skia paints straight into the texture's (native) pixels: no copy, nothing in the managed heap.
        var texture = Texture2D.CreateBlank(name, width, height);
        var info = Format.WithSize(width, height);
        using var bitmap = new SKBitmap();
        try
        {
            if (!bitmap.InstallPixels(info, texture.WritablePixels, info.RowBytes))
            {
                throw new InvalidOperationException($"texture {name}: Skia refused its {width}x{height} pixels");
            }

            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
            canvas.Flush();
        }
        finally
        {
            paintedText = outer;
            outer?.AddRange(texts);
        }

        texture.PaintedText = string.Join("\n", texts);
        return texture;
    }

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

    /// <summary>Decodes a PNG (or any format Skia reads) into a texture; null with a log line on failure.</summary>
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

            return ToTexture(name, bitmap);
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
