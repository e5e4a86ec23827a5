using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Art;

/// <summary>
/// The art of a coming scene being painted ahead of its load (see <see cref="ArtCatalog.Prepare"/>): ready once
/// every painting exists and the window holds each of them on the GPU.
/// </summary>
public sealed class ArtPreparation
{
    private readonly List<Texture2D> textures = new();
    private int remaining;

    internal ArtPreparation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>Paintings the scene is known to need (from the manifest and from earlier visits this run).</summary>
    public int PathCount { get; internal set; }

    /// <summary>Paintings that were not there yet and are painted by workers.</summary>
    public int PaintedAhead { get; internal set; }

    /// <summary>Every painting exists (painted by workers, or there already).</summary>
    public bool IsPainted => Volatile.Read(ref remaining) == 0;

    /// <summary>Painted, and each painting is on the GPU (headless: painted).</summary>
    public bool IsReady
    {
        get
        {
            if (!IsPainted)
            {
                return false;
            }

            lock (textures)
            {
                return textures.TrueForAll(TextureUploads.IsUploaded);
            }
        }
    }

    internal bool IsAbandoned { get; private set; }

    internal void Abandon() => IsAbandoned = true;

    internal void Expect(int count) => Interlocked.Add(ref remaining, count);

    internal void Track(Texture2D? texture)
    {
        if (texture == null)
        {
            return;
        }

        lock (textures)
        {
            textures.Add(texture);
        }
    }

    internal void Painted(Texture2D? texture)
    {
        Track(texture);
        Interlocked.Decrement(ref remaining);
    }
}
