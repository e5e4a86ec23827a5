namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>One shared texture of the atlas: where its pictures are, and how it is sampled (for all of them).</summary>
internal sealed class AtlasPage
{
    public AtlasPage(Raylib_cs.Texture2D texture)
    {
        Texture = texture;
        Packer = new ShelfPacker(texture.Width, texture.Height);
    }

    /// <summary>Replaced by a taller one when the page grows.</summary>
    public Raylib_cs.Texture2D Texture { get; set; }

    public ShelfPacker Packer { get; }

    /// <summary>The pictures on the page, whose texture and coordinates follow it when it grows.</summary>
    public List<GpuTexture> Pictures { get; } = new();

    /// <summary>Sampled nearest rather than bilinear; a switch applies to every picture on the page.</summary>
    public bool Point { get; set; }
}
