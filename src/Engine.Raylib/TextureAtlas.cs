using System.Buffers;
using System.Numerics;
using Raylib_cs;

namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>
/// Small smooth pictures share large pages, so a scene's sprites go out in a few draw calls. Without a GPU the
/// driver spends about 30 µs of the frame loop on every draw call whatever its size, and a scene shows 20-40
/// pictures: one texture each made that most of the loop's own time. A page is freed with its last picture.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    /// <summary>A page's width, and its height once full grown.</summary>
    public const int PageSize = 1024;

    /// <summary>Taller pictures (border included) keep textures of their own: one would hold a shelf's worth of
    /// page rows for itself, and a large quad pays for its own draw call anyway.</summary>
    public const int MaxHeight = 256;

    /// <summary>
    /// A page opens this tall and doubles as it fills, up to <see cref="PageSize"/>: the driver clears and so
    /// keeps in memory the whole of a texture it is given, and a scene's last page is seldom full.
    /// </summary>
    public const int FirstHeight = 256;

    private readonly List<AtlasPage> pages = new();

    public int PageCount => pages.Count;

    public static bool Takes(int width, int height) =>
        width > 0 && height > 0 && width + (2 * AtlasBorder.Width) <= PageSize && height + (2 * AtlasBorder.Width) <= MaxHeight;

    /// <summary>Places a picture on a page with room (a new page when none has) and uploads it.</summary>
    public GpuTexture Add(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var w = width + (2 * AtlasBorder.Width);
        var h = height + (2 * AtlasBorder.Width);
        AtlasPage? page = null;
        PackedRect slot = default;
        foreach (var p in pages)
        {
            if (p.Packer.TryPlace(w, h, out slot))
            {
                page = p;
                break;
            }
        }

        // A page that is not yet full height grows before another page opens.
        for (var i = 0; page == null && i < pages.Count; i++)
        {
            var p = pages[i];
            while (p.Texture.Height < PageSize)
            {
                Grow(p, Math.Min(PageSize, p.Texture.Height * 2));
                if (p.Packer.TryPlace(w, h, out slot))
                {
                    page = p;
                    break;
                }
            }
        }

        if (page == null)
        {
            page = NewPage();
            pages.Add(page);
            page.Packer.TryPlace(w, h, out slot);
            AnimalDiner.Engine.Core.Log.Debug($"atlas page {pages.Count} opened");
        }

        var gpu = new GpuTexture { Texture = page.Texture, Page = page, Slot = slot };
        Place(gpu, page);
        page.Pictures.Add(gpu);
        Write(gpu, width, height, rgba);
        return gpu;
    }

    /// <summary>True when a repainted picture of this size goes back into the place it has.</summary>
    public static bool FitsSlot(GpuTexture gpu, int width, int height) =>
        gpu.Slot.W == width + (2 * AtlasBorder.Width) && gpu.Slot.H == height + (2 * AtlasBorder.Width);

    /// <summary>Uploads the picture (of the slot's size) into its place.</summary>
    public unsafe void Write(GpuTexture gpu, int width, int height, ReadOnlySpan<byte> rgba)
    {
        var bytes = gpu.Slot.W * gpu.Slot.H * 4;
        var buffer = ArrayPool<byte>.Shared.Rent(bytes);
        try
        {
            AtlasBorder.Copy(rgba, width, height, buffer.AsSpan(0, bytes));
            fixed (byte* data = buffer)
            {
                Rlgl.UpdateTexture(gpu.Texture.Id, gpu.Slot.X, gpu.Slot.Y, gpu.Slot.W, gpu.Slot.H, PixelFormat.UncompressedR8G8B8A8, data);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>Gives a picture's place back; the page goes with its last picture.</summary>
    public void Remove(GpuTexture gpu)
    {
        if (gpu.Page is not { } page)
        {
            return;
        }

        page.Packer.Free(gpu.Slot);
        page.Pictures.Remove(gpu);
        gpu.Page = null;
        if (page.Packer.Count == 0)
        {
            Rlgl.UnloadTexture(page.Texture.Id);
            pages.Remove(page);
        }
    }

    public void Dispose()
    {
        foreach (var p in pages)
        {
            Rlgl.UnloadTexture(p.Texture.Id);
        }

        pages.Clear();
    }

    private static AtlasPage NewPage() => new(NewTexture(FirstHeight, point: false));

    private static unsafe Raylib_cs.Texture2D NewTexture(int height, bool point)
    {
        var id = Rlgl.LoadTexture(null, PageSize, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Raylib_cs.Texture2D { Id = id, Width = PageSize, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    // Page coordinates of a picture: they change with the page's height.
    private static void Place(GpuTexture gpu, AtlasPage page)
    {
        float pageHeight = page.Texture.Height;
        gpu.Texture = page.Texture;
        gpu.UvOffset = new Vector2((gpu.Slot.X + AtlasBorder.Width) / (float)PageSize, (gpu.Slot.Y + AtlasBorder.Width) / pageHeight);
        gpu.UvScale = new Vector2((gpu.Slot.W - (2 * AtlasBorder.Width)) / (float)PageSize, (gpu.Slot.H - (2 * AtlasBorder.Width)) / pageHeight);
    }

    /// <summary>
    /// Moves the page onto a taller texture: its pictures are read back from the old one and written to the top
    /// of the new one, where their places stay.
    /// </summary>
    private static unsafe void Grow(AtlasPage page, int height)
    {
        var old = page.Texture;

        // Quads queued with the old texture are drawn before it goes.
        Rlgl.DrawRenderBatchActive();
        var pixels = Rlgl.ReadTexturePixels(old.Id, old.Width, old.Height, PixelFormat.UncompressedR8G8B8A8);

        // The old page goes before the new one is made, so the two are never held together.
        Rlgl.UnloadTexture(old.Id);
        var texture = NewTexture(height, page.Point);
        if (pixels != null)
        {
            Rlgl.UpdateTexture(texture.Id, 0, 0, old.Width, old.Height, PixelFormat.UncompressedR8G8B8A8, pixels);
            Raylib.MemFree(pixels);
        }

        page.Texture = texture;
        page.Packer.Grow(height);
        foreach (var gpu in page.Pictures)
        {
            Place(gpu, page);
        }
    }
}
