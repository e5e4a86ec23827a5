using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.UI;

/// <summary>Fills the screen overlay with every canvas's graphics, in UI draw order, after the world passes.</summary>
internal static class UiRenderer
{
    private static readonly List<int> Orders = new();

    public static void Fill(RenderQueue queue)
    {
        var list = UiDrawList.Build(Orders);
        for (var i = 0; i < list.Count; i++)
        {
            var g = list[i];
            var key = new SortKey(Orders[i], 0, 0, i);
            RectF? clip = RectMask.Above(g.SceneObject) is { } mask ? mask.ScreenClip : null;
            switch (g)
            {
                case Image image:
                    image.Collect(queue, key, clip);
                    break;
                case Text text:
                    text.Collect(queue, key, clip);
                    break;
            }
        }
    }
}
