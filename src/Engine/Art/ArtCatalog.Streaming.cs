using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Art;

/// <summary>Paintings a scene brings in and lets go of while it runs (a long room streamed as its camera moves).</summary>
public static partial class ArtCatalog
{
    /// <summary>
    /// Paints a path for the current scene without making it part of what the scene is prepared with: on a
    /// worker with <see cref="PaintInBackground"/>, else right away. The scene decides when it is needed.
    /// </summary>
    public static Task<Sprite?> PaintUnlisted(string path)
    {
        var sceneName = CurrentOwner();
        if (!PaintInBackground)
        {
            return Task.FromResult(PaintFor(path, sceneName));
        }

        return Task.Run(() => PaintFor(path, sceneName));
    }

    /// <summary>
    /// Lets go of a painting now and frees its texture (with <see cref="ReleaseWhenUnneeded"/>); the caller must
    /// have stopped drawing it. The next use paints it again.
    /// </summary>
    public static void ReleaseNow(string path)
    {
        if (!ReleaseWhenUnneeded)
        {
            return;
        }

        Sprite? old;
        lock (Gate)
        {
            if (InFlight.ContainsKey(path) || !Entries.Remove(path, out var e))
            {
                return;
            }

            old = e.Alive;
            if (e.Shared)
            {
                sharedBytes -= e.Bytes;
            }
        }

        old?.Texture.Release();
    }

    private static Sprite? PaintFor(string path, string sceneName)
    {
        var outer = jobOwner;
        jobOwner = sceneName;
        try
        {
            return GetSprite(path);
        }
        finally
        {
            jobOwner = outer;
        }
    }
}
