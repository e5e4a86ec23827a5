using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.UI;

/// <summary>
/// Lines up the active children left to right (each keeps its own unscaled size), vertically centred, on every layout
/// pass. Children are anchored to the left middle of this element. With <see cref="FitWidth"/> the element's
/// width grows to hold them (scroll view content).
/// </summary>
public sealed class HorizontalLayoutGroup : Component
{
    public float PaddingLeft { get; set; }

    public float PaddingRight { get; set; }

    public float Spacing { get; set; }

    public bool FitWidth { get; set; }

    public void Arrange()
    {
        var own = RectTransform.Of(SceneObject);
        var x = PaddingLeft;
        var anchor = new Vector2(0, 0.5f);
        var t = Transform;
        var placed = 0;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rt)
            {
                continue;
            }

            if (rt.AnchorMin != anchor || rt.AnchorMax != anchor)
            {
                rt.AnchorMin = anchor;
                rt.AnchorMax = anchor;
            }

            if (placed > 0)
            {
                x += Spacing;
            }

            // Scale is left out on purpose: a child popping in with a scale tween must not shove its neighbours.
            var size = rt.Size;
            var width = size.X;
            var wanted = new Vector2(x + (rt.Pivot.X * width), (rt.Pivot.Y - 0.5f) * size.Y);
            if (Vector2.DistanceSquared(rt.AnchoredPosition, wanted) > 1e-6f)
            {
                rt.AnchoredPosition = wanted;
            }

            x += width;
            placed++;
        }

        if (FitWidth)
        {
            var width = x + PaddingRight;
            if (MathF.Abs(own.Size.X - width) > 1e-3f)
            {
                own.SetSize(new Vector2(width, own.Size.Y));
            }
        }
    }
}
