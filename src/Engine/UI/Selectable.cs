using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.UI;

/// <summary>
/// Base of buttons and toggles: interactable flag and press feedback. The target graphic (by default the
/// graphic on the same object) is tinted by state; optionally the object shrinks a little while pressed.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactable = true;
    private bool pointerInside;
    private bool pointerDown;
    private float appliedScale = 1f;
    private Graphic? targetGraphic;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value)
            {
                pointerDown = false;
            }

            Refresh();
        }
    }

    /// <summary>The graphic tinted by state; defaults to the graphic on this object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ??= GetComponent<Graphic>();
        set
        {
            if (targetGraphic != null && targetGraphic != value)
            {
                targetGraphic.Tint = Color.White;
            }

            targetGraphic = value;
            Refresh();
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Scale factor while pressed (1 = no change).</summary>
    public float PressedScale { get; set; } = 1f;

    /// <summary>Interactable here and not switched off by an enclosing canvas group.</summary>
    public bool IsInteractable => interactable && CanvasGroup.InteractableAt(SceneObject);

    public bool IsPressed => pointerDown;

    public RectTransform RectTransform => RectTransform.Of(SceneObject);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable)
        {
            return;
        }

        pointerDown = true;
        EventSystem.SetSelected(SceneObject);
        Refresh();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pointerDown = false;
        Refresh();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        Refresh();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        Refresh();
    }

    protected internal override void OnEnabled() => Refresh();

    protected internal override void OnDisabled()
    {
        pointerDown = false;
        pointerInside = false;
        Refresh();
    }

    /// <summary>Applies tint and press scale for the current state.</summary>
    protected void Refresh()
    {
        var on = IsActiveAndEnabled;
        var pressedLook = on && pointerDown && pointerInside && IsInteractable;
        var tint = !IsInteractable ? DisabledColor : pressedLook ? PressedColor : on && pointerInside ? HighlightedColor : NormalColor;
        if (TargetGraphic is { } g)
        {
            g.Tint = tint;
        }

        // Scale is applied as a factor on top of whatever the transform holds, so tweens keep working.
        var wantScale = pressedLook ? PressedScale : 1f;
        if (wantScale != appliedScale && appliedScale != 0 && SceneObject is { IsDestroyed: false })
        {
            var f = wantScale / appliedScale;
            var s = Transform.LocalScale;
            Transform.LocalScale = new Vector3(s.X * f, s.Y * f, s.Z);
            appliedScale = wantScale;
        }
    }
}
