namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>One shared texture of the atlas: where its pictures are, and how it is sampled (for all of them).</summary>
internal sealed class AtlasPage
{
    public AtlasPage(Raylib_cs.Texture2D texture)
    {
        Texture = texture;
        Packer = new ShelfPacker(texture.Width, texture.Height);
    }

    public Raylib_cs.Texture2D Texture { get; }

    public ShelfPacker Packer { get; }

    /// <summary>Sampled nearest rather than bilinear; a switch applies to every picture on the page.</summary>
    public bool Point { get; set; }
}
