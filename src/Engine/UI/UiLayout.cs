using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.UI;

/// <summary>
/// Brings every rect transform under a live canvas up to date with its parent's current size (after a window
/// resize or a new reference resolution) and runs layout groups. Runs before the event system and again
/// before drawing.
/// </summary>
public static class UiLayout
{
    // A copy of the canvases taken each run, reused (layout runs no game code, so runs never nest).
    private static readonly List<Canvas> Canvases = new();

    public static void Run()
    {
        Canvases.AddRange(UiRegistry.All);
        foreach (var canvas in Canvases)
        {
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas)
            {
                Walk(canvas.SceneObject);
            }
        }

        Canvases.Clear();
    }

    private static void Walk(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        obj.GetComponent<RectTransform>()?.Sync();
        if (obj.GetComponent<HorizontalLayoutGroup>() is { IsActiveAndEnabled: true } group)
        {
            group.Arrange();
        }

        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            Walk(t.GetChild(i).SceneObject);
        }
    }
}
