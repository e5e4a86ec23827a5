using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.UI;

/// <summary>
/// Rectangle layout of a UI element on top of its <see cref="Core.Transform"/>. The transform's local position
/// is the pivot's position in the parent rectangle's space; <see cref="AnchoredPosition"/> is that position
/// relative to the anchor reference point, and it is what stays fixed when the parent's size changes (window
/// resize, a new reference resolution): the local position follows on the next layout pass or read. Moving the
/// transform directly (tweens of local position) moves the anchored position with it.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta = new(100, 100);
    private Vector2 appliedAnchorRef;
    private bool hasApplied;

    /// <summary>The element's rectangle of an object, adding one if it has none.</summary>
    public static RectTransform Of(SceneObject obj) => obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => KeepAnchored(() => anchorMin = value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => KeepAnchored(() => anchorMax = value);
    }

    /// <summary>Point of the rectangle (0..1 each way) that sits at the position; scaling and rotation turn about it.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => KeepAnchored(() => pivot = value);
    }

    /// <summary>Size beyond the anchors' span; with both anchors equal it is the size itself.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => sizeDelta = value;
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            var lp = Transform.LocalPosition;
            return new Vector2(lp.X, lp.Y) - appliedAnchorRef;
        }

        set
        {
            var r = AnchorReference();
            appliedAnchorRef = r;
            hasApplied = true;
            var z = Transform.LocalPosition.Z;
            Transform.LocalPosition = new Vector3(r + value, z);
        }
    }

    /// <summary>Tween-friendly single axes of <see cref="AnchoredPosition"/>.</summary>
    public float AnchoredX
    {
        get => AnchoredPosition.X;
        set => AnchoredPosition = AnchoredPosition with { X = value };
    }

    public float AnchoredY
    {
        get => AnchoredPosition.Y;
        set => AnchoredPosition = AnchoredPosition with { Y = value };
    }

    /// <summary>Width and height in the element's own units.</summary>
    public Vector2 Size
    {
        get
        {
            if (OwnRootCanvas() is { } canvas)
            {
                return canvas.Size;
            }

            return (ParentRect().Size * (anchorMax - anchorMin)) + sizeDelta;
        }
    }

    /// <summary>Sets the size, whatever the anchors (adjusts <see cref="SizeDelta"/>).</summary>
    public void SetSize(Vector2 size) => sizeDelta = size - (ParentRect().Size * (anchorMax - anchorMin));

    /// <summary>The rectangle in local space: the pivot is at the origin.</summary>
    public RectF Rect
    {
        get
        {
            if (OwnRootCanvas() is { } canvas)
            {
                return canvas.LocalRect;
            }

            var size = Size;
            return new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The canvas whose mapping places this element (the root canvas above it), or none.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>()?.RootCanvas;

    /// <summary>Local space to window pixels; identity when the element is under no canvas.</summary>
    public Matrix3x2 LocalToScreen
    {
        get
        {
            var canvas = Canvas;
            if (canvas == null)
            {
                return Matrix3x2.Identity;
            }

            var canvasObj = canvas.Transform.LocalToWorld;
            var worldToCanvas = Matrix3x2.Invert(canvasObj, out var inv) ? inv : Matrix3x2.Identity;
            return Transform.LocalToWorld * worldToCanvas * canvas.CanvasToScreen;
        }
    }

    /// <summary>The four corners in window pixels: bottom-left, top-left, top-right, bottom-right (of the rect).</summary>
    public Vector2[] ScreenCorners
    {
        get
        {
            var m = LocalToScreen;
            var r = Rect;
            return
            [
                Vector2.Transform(new Vector2(r.X, r.Y), m),
                Vector2.Transform(new Vector2(r.X, r.YMax), m),
                Vector2.Transform(new Vector2(r.XMax, r.YMax), m),
                Vector2.Transform(new Vector2(r.XMax, r.Y), m),
            ];
        }
    }

    /// <summary>Bounding rectangle in window pixels (origin top-left, y down).</summary>
    public RectF ScreenRect => RectF.Bounds(ScreenCorners);

    /// <summary>Window pixels to this element's local space (false when the mapping is degenerate).</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        if (Matrix3x2.Invert(LocalToScreen, out var inv))
        {
            local = Vector2.Transform(screen, inv);
            return true;
        }

        local = default;
        return false;
    }

    /// <summary>Whether a window pixel lies inside the rectangle (rotation and scale respected).</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocal(screen, out var local) && Rect.Contains(local);

    /// <summary>Anchors, pivot, anchored position and size in one call (builders).</summary>
    public RectTransform Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        this.anchorMin = anchorMin;
        this.anchorMax = anchorMax;
        this.pivot = pivot;
        this.sizeDelta = sizeDelta;
        AnchoredPosition = anchoredPosition;
        return this;
    }

    /// <summary>Stretch over the whole parent with the given margins (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0) =>
        Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2((left - right) / 2f, (bottom - top) / 2f), new Vector2(-(left + right), -(bottom + top)));

    /// <summary>
    /// Moves the local position so the anchored position holds for the parent's current size. Called by the
    /// layout pass every frame and by every read of the anchored position.
    /// </summary>
    internal void Sync()
    {
        var r = AnchorReference();
        if (!hasApplied)
        {
            // A new element starts with the transform's local position as its anchored position.
            appliedAnchorRef = Vector2.Zero;
            hasApplied = true;
        }

        if (r == appliedAnchorRef)
        {
            return;
        }

        var lp = Transform.LocalPosition;
        Transform.LocalPosition = lp + new Vector3(r - appliedAnchorRef, 0);
        appliedAnchorRef = r;
    }

    /// <summary>Where the pivot sits, in the parent's space, when the anchored position is zero.</summary>
    private Vector2 AnchorReference()
    {
        if (OwnRootCanvas() != null)
        {
            return Vector2.Zero;
        }

        var pr = ParentRect();
        var t = anchorMin + ((anchorMax - anchorMin) * pivot);
        return pr.Min + (pr.Size * t);
    }

    private RectF ParentRect()
    {
        var parent = Transform.Parent?.SceneObject;
        if (parent == null)
        {
            return default;
        }

        if (parent.GetComponent<RectTransform>() is { } prt)
        {
            return prt.Rect;
        }

        return parent.GetComponent<Canvas>() is { } canvas ? canvas.LocalRect : default;
    }

    private Canvas? OwnRootCanvas() => SceneObject.GetComponent<Canvas>() is { IsRootCanvas: true } c ? c : null;

    private void KeepAnchored(Action change)
    {
        var ap = AnchoredPosition;
        change();
        AnchoredPosition = ap;
    }
}
