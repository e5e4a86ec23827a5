using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.UI;

/// <summary>
/// Brings every rect transform under a live canvas up to date with its parent's current size (after a window
/// resize or a new reference resolution) and runs layout groups. Runs before the event system and again
/// before drawing.
/// </summary>
public static class UiLayout
{
    public static void Run()
    {
        foreach (var canvas in UiRegistry.All.ToArray())
        {
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas)
            {
                Walk(canvas.SceneObject);
            }
        }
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
