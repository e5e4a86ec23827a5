using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.UI;

/// <summary>Fills the screen overlay with every canvas's graphics, in UI draw order, after the world passes.</summary>
internal static class UiRenderer
{
    // Kept from frame to frame so drawing allocates nothing; emptied after each fill so it holds no graphic.
    private static readonly List<int> Orders = new();
    private static readonly List<Graphic> List = new();

    public static void Fill(RenderQueue queue)
    {
        var list = List;
        UiDrawList.Build(list, Orders);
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

        list.Clear();
    }
}
