using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.UI;

/// <summary>Clips drawing and pointer hits of everything below to this element's rectangle (scroll views).</summary>
public sealed class RectMask : Component
{
    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    /// <summary>The clip rectangle in window pixels: this mask's rectangle cut by every enabled mask above it.</summary>
    public RectF ScreenClip
    {
        get
        {
            var clip = RectTransform.ScreenRect;
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true } outer)
                {
                    return clip.Intersect(outer.ScreenClip);
                }
            }

            return clip;
        }
    }

    /// <summary>The nearest enabled mask at or above an object, if any.</summary>
    public static RectMask? Above(SceneObject obj)
    {
        for (var t = obj.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true } m)
            {
                return m;
            }
        }

        return null;
    }
}
