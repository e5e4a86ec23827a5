/*
 * Turns each frame's raw pointer input into UI events. Process refreshes the shared Pointer data,
 * hit-tests once, then passes that one hit through hover, press or drag, release, wheel and
 * selected-object updates, in that order. Press stores its targets in the pointer data; Drag and
 * Release work from those targets, so events keep going to the pressed element after the pointer
 * leaves it. State lives in static fields, so it carries over between frames until ResetState.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Engine.UI;

public sealed partial class EventSystem
{
    private const float DoubleClickSeconds = 0.3f;
    private static Vector2 lastPosition;
    private static bool hasLastPosition;
    /// <summary>
    /// Press target of the previous press, kept after release only to count repeated clicks.
    /// </summary>
    private static SceneObject? lastPressed;

    /// <summary>One frame of pointer processing: hover, press, drag, release, wheel, selection updates.</summary>
    internal static void Process()
    {
        if (!InputEnabled)
        {
            return;
        }

        var data = Pointer;
        data.ResetUsed();
        var pos = Input.PointerPosition;
        // Zero on the press frame and on the first frame after a reset, so a jump to the press
        // point does not count as movement.
        data.Delta = hasLastPosition && !Input.RawPointerDown ? pos - lastPosition : Vector2.Zero;
        data.Position = pos;
        data.ScrollDelta = Input.ScrollDelta;
        lastPosition = pos;
        hasLastPosition = true;
        // Must come before hover and dispatch, which compare these references and walk up from
        // them.
        DropDestroyed(data);

        var hit = Raycast(pos)?.SceneObject;
        data.HitObject = hit;
        UpdateHover(data, hit);

        if (Input.RawPointerDown)
        {
            Press(data, hit);
        }
        else if (Input.RawPointerHeld && data.IsPressed)
        {
            Drag(data);
        }

        // Tested separately from the press branch, so a press and release within one frame still
        // deliver both.
        if (Input.RawPointerUp && data.IsPressed)
        {
            Release(data, hit);
        }

        if (data.ScrollDelta != 0)
        {
            ExecuteHierarchy<IScrollHandler>(hit, data, static (h, e) => h.OnScroll(e));
        }

        Execute<IUpdateSelectedHandler>(Selected, data, static (h, e) => h.OnUpdateSelected(e));
    }

    internal static void ResetState()
    {
        Pointer = new PointerEventData();
        // Cleared directly rather than through SetSelected, so no deselect handler runs.
        selected = null;
        hasLastPosition = false;
        lastPressed = null;
        DragThreshold = 10f;
        InputEnabled = true;
    }

    private static void Press(PointerEventData data, SceneObject? hit)
    {
        // A press on any UI element is the UI's: the world under it never sees this press or its release.
        if (hit != null)
        {
            Input.ClaimPointer();
        }

        data.IsPressed = true;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.PressPosition = data.Position;
        data.PressHitObject = hit;

        // Runs before the down event, so a down handler can select its own object and keep that
        // selection.
        if (GetEventHandler<ISelectHandler>(hit) != Selected)
        {
            SetSelected(null);
        }

        // The nearest down handler wins; the click handler is the fallback, so an element that
        // handles only clicks still becomes the press target.
        var pressed = ExecuteHierarchy<IPointerDownHandler>(hit, data, static (h, e) => h.OnPointerDown(e))
                      ?? GetEventHandler<IPointerClickHandler>(hit);
        var now = Time.UnscaledTime;
        // Each press is timed against the one before: presses on one target at 0, 0.2 and 0.4 s
        // count 1, 2, 3, and another at 0.8 s starts again at 1.
        data.ClickCount = pressed != null && pressed == lastPressed && now - data.ClickTime < DoubleClickSeconds ? data.ClickCount + 1 : 1;
        data.ClickTime = now;
        lastPressed = pressed;
        data.PointerPress = pressed;
        data.PointerDrag = GetEventHandler<IDragHandler>(hit);
        Execute<IInitializePotentialDragHandler>(data.PointerDrag, data, static (h, e) => h.OnInitializePotentialDrag(e));
    }

    private static void Drag(PointerEventData data)
    {
        if (data.PointerDrag == null || data.Delta == Vector2.Zero)
        {
            return;
        }

        // Measured from the press point, not per frame: at threshold 10, steps of 4 pixels in one
        // direction begin the drag on the third (12). That same frame also gets OnDrag.
        if (!data.Dragging && Vector2.Distance(data.Position, data.PressPosition) >= DragThreshold)
        {
            data.Dragging = true;
            Execute<IBeginDragHandler>(data.PointerDrag, data, static (h, e) => h.OnBeginDrag(e));
        }

        if (!data.Dragging)
        {
            return;
        }

        // A press on a button inside a scroll list becomes a drag of the list: the button is let go, no click.
        if (data.PointerPress != data.PointerDrag && data.PointerPress != null)
        {
            Execute<IPointerUpHandler>(data.PointerPress, data, static (h, e) => h.OnPointerUp(e));
            data.EligibleForClick = false;
            // With no press target left, Release sends neither a second up event nor a click.
            data.PointerPress = null;
        }

        Execute<IDragHandler>(data.PointerDrag, data, static (h, e) => h.OnDrag(e));
    }

    private static void Release(PointerEventData data, SceneObject? hit)
    {
        var pressed = data.PointerPress;
        Execute<IPointerUpHandler>(pressed, data, static (h, e) => h.OnPointerUp(e));
        // The release hit is resolved to its click handler, so letting go over another child of
        // the same button still clicks.
        if (pressed != null && data.EligibleForClick && GetEventHandler<IPointerClickHandler>(hit) == pressed)
        {
            Execute<IPointerClickHandler>(pressed, data, static (h, e) => h.OnPointerClick(e));
        }

        if (data.PointerDrag != null && data.Dragging)
        {
            Execute<IEndDragHandler>(data.PointerDrag, data, static (h, e) => h.OnEndDrag(e));
        }

        // Cleared after the handlers, which can still read the press and drag state.
        data.IsPressed = false;
        data.Dragging = false;
        data.PointerPress = null;
        data.PointerDrag = null;
        data.PressHitObject = null;
    }

    private static void UpdateHover(PointerEventData data, SceneObject? hit)
    {
        var old = data.PointerEnter;
        if (old == hit)
        {
            return;
        }

        // Objects at or above the common ancestor get no events: moving between two buttons in one
        // panel exits the first and enters the second, while the panel stays entered. With no
        // common ancestor, both walks run to the root.
        var common = CommonAncestor(old, hit);
        for (var t = old?.Transform; t != null && t.SceneObject != common; t = t.Parent)
        {
            Execute<IPointerExitHandler>(t.SceneObject, data, static (h, e) => h.OnPointerExit(e));
        }

        data.PointerEnter = hit;
        for (var t = hit?.Transform; t != null && t.SceneObject != common; t = t.Parent)
        {
            Execute<IPointerEnterHandler>(t.SceneObject, data, static (h, e) => h.OnPointerEnter(e));
        }
    }

    private static SceneObject? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a == null || b == null)
        {
            return null;
        }

        for (var t = a.Transform; t != null; t = t.Parent)
        {
            if (b.Transform.IsChildOf(t))
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    private static void DropDestroyed(PointerEventData data)
    {
        if (data.PointerEnter is { IsDestroyed: true })
        {
            data.PointerEnter = null;
        }

        if (data.PointerPress is { IsDestroyed: true })
        {
            data.PointerPress = null;
        }

        if (data.PointerDrag is { IsDestroyed: true })
        {
            data.PointerDrag = null;
        }
    }
}
