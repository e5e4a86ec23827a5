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
    /// <summary>The driver keeps a page in memory row by row as pictures are written to it, so a narrow page
    /// fills its rows sooner and wastes less on a shelf half full.</summary>
    public const int PageSize = 1024;

    /// <summary>Taller pictures (border included) keep textures of their own: one would hold a shelf's worth of
    /// page rows for itself, and a large quad pays for its own draw call anyway.</summary>
    public const int MaxHeight = 256;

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

        if (page == null)
        {
            page = NewPage();
            pages.Add(page);
            page.Packer.TryPlace(w, h, out slot);
            AnimalDiner.Engine.Core.Log.Debug($"atlas page {pages.Count} opened");
        }

        var gpu = new GpuTexture
        {
            Texture = page.Texture,
            Page = page,
            Slot = slot,
            UvOffset = new Vector2((slot.X + AtlasBorder.Width) / (float)PageSize, (slot.Y + AtlasBorder.Width) / (float)PageSize),
            UvScale = new Vector2(width / (float)PageSize, height / (float)PageSize),
        };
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

    private static unsafe AtlasPage NewPage()
    {
        // No pixels given: the driver's pages are touched only where pictures are written.
        var id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Raylib_cs.Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new AtlasPage(texture);
    }
}
