using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Engine.Tests.UI;

/// <summary>Builds small canvases of images for UI tests; at the default 1920×1080 window one canvas unit is one pixel.</summary>
internal static class UiFixture
{
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0, SceneObject? parent = null)
    {
        var c = new SceneObject(name, parent).AddComponent<Canvas>();
        c.SortOrder = sortOrder;
        return c;
    }

    /// <summary>An image centred at <paramref name="pos"/> (canvas units from the centre, y up) with a size.</summary>
    public static Image Image(SceneObject parent, string name, Vector2 pos, Vector2 size)
    {
        var img = new SceneObject(name, parent).AddComponent<Image>();
        img.RectTransform.SizeDelta = size;
        img.RectTransform.AnchoredPosition = pos;
        return img;
    }

    /// <summary>Window pixel of a canvas point at 1920×1080.</summary>
    public static Vector2 Screen(float x, float y) => new(960 + x, 540 - y);
}
