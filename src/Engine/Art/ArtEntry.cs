using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Art;

/// <summary>
/// One painting in the catalog. It is held strongly while a loaded (or coming) scene needs it, or while it is
/// shared; otherwise only weakly, so it lives exactly as long as something still draws it and is then collected
/// (its texture's finalizer hands the GPU copy back).
/// </summary>
internal sealed class ArtEntry
{
    public ArtEntry(Sprite sprite, string owner)
    {
        Weak = new WeakReference<Sprite>(sprite);
        Held = sprite;
        Owner = owner;
        Bytes = (long)sprite.Texture.Width * sprite.Texture.Height * 4;
    }

    public WeakReference<Sprite> Weak { get; }

    /// <summary>The strong reference; null once no loaded scene needs the painting.</summary>
    public Sprite? Held { get; set; }

    /// <summary>The scene that asked for it last.</summary>
    public string Owner { get; set; }

    /// <summary>Kept across scene loads: most scenes use it.</summary>
    public bool Shared { get; set; }

    public long Bytes { get; }

    /// <summary>The painting if it still exists.</summary>
    public Sprite? Alive => Held ?? (Weak.TryGetTarget(out var s) && !s.Texture.IsReleased ? s : null);
}
