using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.art;

/// <summary>
/// Holds only the room panels the camera can show, plus the next ones it is nearing: each full-window panel
/// costs megabytes, and the room is four of them wide. A panel is painted on a worker once the view comes
/// within <see cref="PaintAhead"/> of it, and let go once the view is <see cref="LetGoBeyond"/> away.
/// </summary>
public sealed class RoomPanelStreamer : Component
{
    /// <summary>How near (world units) the view's edge comes to a panel before it is painted.</summary>
    public const float PaintAhead = 6f;

    /// <summary>How far the view's edge must move from a panel before it is let go (more than PaintAhead, so a camera at rest never flickers between the two).</summary>
    public const float LetGoBeyond = 12f;

    private readonly List<(SpriteRenderer Renderer, string Path)> panels = new();
    private readonly List<Task<Sprite?>?> painting = new();

    /// <summary>Half the width of a panel in world units.</summary>
    public float HalfWidth { get; set; } = 9.6f;

    public void Add(SpriteRenderer renderer, string path)
    {
        panels.Add((renderer, path));
        painting.Add(null);
        if (Camera.Main is { } camera && Gap(camera, renderer) <= PaintAhead)
        {
            // Started while the scene builds, so its first frame rarely waits.
            painting[^1] = ArtCatalog.PaintUnlisted(path);
        }
    }

    private float Gap(Camera camera, SpriteRenderer renderer) =>
        Math.Max(0f, Math.Abs(renderer.Transform.Position.X - camera.Transform.Position.X) - camera.HalfExtents.X - HalfWidth);

    /// <summary>The panels holding a painting now (for checks).</summary>
    public int HeldCount => panels.Count(p => p.Renderer.Sprite != null);

    protected override void OnCreated() => GameLoop.StartedAhead += Stream;

    protected override void OnDestroyed() => GameLoop.StartedAhead -= Stream;

    // The camera may have jumped in a first-frame call (a customer back at its seat): a build behind the cover
    // paints what is in view then, rather than the first frame waiting for it.
    protected override void OnLateFrame() => Stream();

    private void Stream()
    {
        if (IsDestroyed || Camera.Main is not { } camera)
        {
            return;
        }

        for (var i = 0; i < panels.Count; i++)
        {
            var (renderer, path) = panels[i];
            var gap = Gap(camera, renderer);
            if (gap <= PaintAhead)
            {
                Bring(i, needNow: gap <= 0f);
            }
            else if (gap > LetGoBeyond && renderer.Sprite != null && ArtCatalog.ReleaseWhenUnneeded)
            {
                renderer.Sprite = null;
                painting[i] = null;
                ArtCatalog.ReleaseNow(path);
            }
        }
    }

    private void Bring(int i, bool needNow)
    {
        var (renderer, path) = panels[i];
        if (renderer.Sprite != null)
        {
            return;
        }

        var task = painting[i] ??= ArtCatalog.PaintUnlisted(path);
        if (task.IsCompleted || needNow)
        {
            // In view and still painting: wait for it rather than show a gap in the wall.
            renderer.Sprite = task.GetAwaiter().GetResult();
            painting[i] = null;
        }
    }
}
