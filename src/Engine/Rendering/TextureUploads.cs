using System.Collections.Concurrent;

namespace AnimalDiner.Engine.Rendering;

/// <summary>
/// Textures painted ahead of their first draw (by workers, while a loader's cover is up), waiting for the window
/// backend to upload them a few per frame on the main thread. Without a backend that uploads (headless) nothing
/// is queued.
/// </summary>
public static class TextureUploads
{
    private static readonly ConcurrentQueue<Texture2D> Queue = new();

    private static int mainThread = -1;
    private static Action<Texture2D>? uploadNow;

    /// <summary>Set by a backend that drains the queue every frame.</summary>
    public static bool BackendUploads { get; set; }

    /// <summary>
    /// The backend's upload, run at once for a texture painted on the main thread (its CPU copy goes right
    /// away instead of waiting for the first draw); workers' paintings are queued. Call from the main thread.
    /// </summary>
    public static void SetImmediateUpload(Action<Texture2D>? upload)
    {
        uploadNow = upload;
        mainThread = upload == null ? -1 : Environment.CurrentManagedThreadId;
    }

    public static int Pending => Queue.Count;

    /// <summary>Asks for an upload before the texture's first draw (any thread).</summary>
    public static void Enqueue(Texture2D texture)
    {
        if (!BackendUploads || texture.IsRenderTarget)
        {
            return;
        }

        if (uploadNow != null && Environment.CurrentManagedThreadId == mainThread)
        {
            uploadNow(texture);
        }
        else
        {
            Queue.Enqueue(texture);
        }
    }

    /// <summary>The next texture to upload (backend, main thread).</summary>
    public static bool TryTake(out Texture2D texture) => Queue.TryDequeue(out texture!);

    /// <summary>True once the backend holds the texture's current pixels (always true without such a backend).</summary>
    public static bool IsUploaded(Texture2D texture) =>
        !BackendUploads || texture.IsReleased || (texture.BackendHandle != null && texture.BackendVersion == texture.Version);

    internal static void Clear() => Queue.Clear();
}
