using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.UI;

/// <summary>
/// A drawn UI element (image or text) on a <see cref="UI.RectTransform"/>. Its displayed colour is
/// <see cref="Color"/> × the tint of a button or toggle driving it × the alpha of enclosing canvas groups.
/// Only graphics with <see cref="RaycastTarget"/> take pointer hits.
/// </summary>
public abstract class Graphic : Component
{
    private Color color = Color.White;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>Tween-friendly alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => color.A;
        set => color = color with { A = value };
    }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Colour multiplier owned by a selectable's state feedback (pressed, disabled).</summary>
    public Color Tint { get; set; } = Color.White;

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    /// <summary>The nearest canvas above, whose sort order places this graphic.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>The colour to draw with, after tint and canvas-group alpha.</summary>
    public Color DisplayColor
    {
        get
        {
            var c = color * Tint;
            return c with { A = c.A * CanvasGroup.AlphaAt(SceneObject) };
        }
    }

    /// <summary>Whether a window pixel hits this graphic (its rectangle, inside any clipping mask).</summary>
    public virtual bool HitTest(Vector2 screen)
    {
        if (!RectTransform.ContainsScreenPoint(screen))
        {
            return false;
        }

        return RectMask.Above(SceneObject) is not { } mask || mask.ScreenClip.Contains(screen);
    }

    protected internal override void OnCreated() => _ = RectTransform;
}
