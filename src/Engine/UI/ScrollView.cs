/*
 * Moves a content rectangle within a viewport by drag, wheel, glide and spring, holding it to the
 * edges as the movement mode demands. A drag's start records where pointer and content were, each
 * drag event places the content from those two points, and the late-frame step measures speed
 * during the drag, then spends it as glide or spring once the drag ends. These paths share the
 * velocity and the dragging flag and meet in SetContentPosition, which locks axes and raises the
 * change event. Edge corrections and normalized positions both rest on ContentBounds.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.UI;

/// <summary>
/// A list the player drags sideways (or up and down): the <see cref="Content"/> follows the pointer inside
/// the <see cref="Viewport"/>, keeps gliding after release (inertia) and springs back inside its edges. Other
/// components may forward drag events to it (list items that also react to taps). Runs on unscaled time, so
/// it works on paused screens. The content must sit in the viewport's space (a child of it, or unscaled).
/// </summary>
public sealed class ScrollView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? viewport;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    /// <summary>
    /// Anchored position at the end of the last late frame; refreshed while idle too, so a new
    /// drag's first speed sample spans one frame only.
    /// </summary>
    private Vector2 previousPosition;
    /// <summary>
    /// Anchored units per second, measured while dragging and used up after release.
    /// </summary>
    private Vector2 velocity;
    private bool dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; defaults to this object's rectangle.</summary>
    public RectTransform Viewport
    {
        get => viewport ?? RectTransform.Of(SceneObject);
        set => viewport = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; }

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds the elastic spring takes to bring the content back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the glide speed left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    public Vector2 Velocity => velocity;

    public bool IsDragging => dragging;

    /// <summary>Fired whenever the content moved, with the normalized position (0 = left/bottom edge).</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>0 with the content's left edge at the viewport's left edge, 1 with the right edges together.</summary>
    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>
    /// 0 with the bottom edges together, 1 with the top edges together, so a list shown from its
    /// top starts at 1.
    /// </summary>
    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // The pointer is measured in the viewport's space because the content's own space moves
        // with the drag and would feed back into the result.
        if (Content == null || !IsActiveAndEnabled || !Viewport.ScreenToLocal(eventData.Position, out pointerStart))
        {
            return;
        }

        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content == null || !Viewport.ScreenToLocal(eventData.Position, out var cursor))
        {
            return;
        }

        // Computed from the drag's start rather than added up per event, so overstretch unwinds
        // exactly as the pointer comes back.
        var position = contentStart + (cursor - pointerStart);
        // ContentBounds measures the content where it is now, so the wanted position goes in as a
        // difference from the current one.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            var view = Viewport.Rect.Size;
            if (offset.X != 0)
            {
                // The position now sits at the edge; this lets it back out by a reduced amount.
                // With a 400 wide view and a pull 100 too far right, offset is -100 and the
                // content ends about 48 past the edge.
                position.X -= RubberDelta(offset.X, view.X);
            }

            if (offset.Y != 0)
            {
                position.Y -= RubberDelta(offset.Y, view.Y);
            }
        }

        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null)
        {
            return;
        }

        var step = eventData.ScrollDelta * ScrollSensitivity;
        // The wheel drives the vertical axis only when it is the sole one enabled; with both
        // enabled it moves sideways.
        var delta = Vertical && !Horizontal ? new Vector2(0, -step) : new Vector2(step, 0);
        var position = Content.AnchoredPosition + delta;
        // Wheel steps stop at the edge even in elastic mode, as no rubber stretch is given back
        // here.
        position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    protected internal override void OnLateFrame()
    {
        if (Content == null)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!dragging && dt > 0 && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var v = axis == 0 ? velocity.X : velocity.Y;
                var p = axis == 0 ? position.X : position.Y;
                var o = axis == 0 ? offset.X : offset.Y;
                // Decided per axis: one can spring back while the other still glides.
                if (Movement == ScrollMovement.Elastic && o != 0)
                {
                    p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1)
                    {
                        v = 0;
                    }
                }
                else if (Inertia)
                {
                    // Raising to the power of dt makes the decay independent of frame rate: at
                    // 0.135, a speed of 1000 is 135 after one second, however many frames that
                    // took.
                    v *= MathF.Pow(DecelerationRate, dt);
                    // Decay alone only approaches zero; the cut-off ends the glide so that later
                    // frames can skip this block.
                    if (MathF.Abs(v) < 1)
                    {
                        v = 0;
                    }

                    p += v * dt;
                }
                else
                {
                    v = 0;
                }

                if (axis == 0)
                {
                    velocity.X = v;
                    position.X = p;
                }
                else
                {
                    velocity.Y = v;
                    position.Y = p;
                }
            }

            if (Movement == ScrollMovement.Clamped)
            {
                position += CalculateOffset(position - Content.AnchoredPosition);
            }

            SetContentPosition(position);
        }

        if (dragging && Inertia && dt > 0)
        {
            var now = (Content.AnchoredPosition - previousPosition) / dt;
            // Blending smooths uneven pointer samples, about a sixth of the new speed per frame at
            // 60 fps. Holding still before release bleeds the speed away, so no glide follows. The
            // cap at 1 prevents overshooting the sample on long frames.
            velocity = Vector2.Lerp(velocity, now, Math.Min(1, dt * 10));
        }

        previousPosition = Content.AnchoredPosition;
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content == null)
        {
            return;
        }

        var current = Content.AnchoredPosition;
        // A disabled axis keeps its current value whatever the caller computed.
        var next = new Vector2(Horizontal ? position.X : current.X, Vertical ? position.Y : current.Y);
        if (next != current)
        {
            Content.AnchoredPosition = next;
            OnValueChanged.Invoke(new Vector2(NormalizedPosition(0), NormalizedPosition(1)));
        }
    }

    /// <summary>Content bounds in viewport space; content smaller than the view is widened around its pivot.</summary>
    private RectF ContentBounds()
    {
        var view = Viewport;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in Content!.ScreenCorners)
        {
            view.ScreenToLocal(corner, out var local);
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }

        var viewSize = view.Rect.Size;
        var size = max - min;
        var pivot = Content.Pivot;
        for (var axis = 0; axis < 2; axis++)
        {
            // Widening makes small content exactly as large as the view, so it has one resting
            // place, set by its pivot. Content 100 wide in a 400 view gains 300: all on the right
            // with pivot 0, 150 on each side with 0.5.
            var diff = (axis == 0 ? viewSize.X - size.X : viewSize.Y - size.Y);
            if (diff > 0)
            {
                var p = axis == 0 ? pivot.X : pivot.Y;
                if (axis == 0)
                {
                    min.X -= diff * p;
                    max.X += diff * (1 - p);
                }
                else
                {
                    min.Y -= diff * p;
                    max.Y += diff * (1 - p);
                }
            }
        }

        return RectF.FromMinMax(min, max);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to sit inside the view.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (Movement == ScrollMovement.Unrestricted || Content == null)
        {
            return Vector2.Zero;
        }

        var content = ContentBounds();
        var view = Viewport.Rect;
        var min = content.Min + delta;
        var max = content.Max + delta;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            // A positive gap at the minimum edge is tested first. With a view from -200 to 200 and
            // content from -150 to 650, the result is -50.
            offset.X = min.X > view.X ? view.X - min.X : max.X < view.XMax ? view.XMax - max.X : 0;
        }

        if (Vertical)
        {
            offset.Y = min.Y > view.Y ? view.Y - min.Y : max.Y < view.YMax ? view.YMax - max.Y : 0;
        }

        return offset;
    }

    private float NormalizedPosition(int axis)
    {
        if (Content == null)
        {
            return 0;
        }

        var content = ContentBounds();
        var view = Viewport.Rect;
        var (cMin, cSize, vMin, vSize) = axis == 0 ? (content.X, content.Width, view.X, view.Width) : (content.Y, content.Height, view.Y, view.Height);
        var room = cSize - vSize;
        // View 400, content 1000 and 150 hidden on the left give 150 / 600 = 0.25. Overstretched
        // content yields values outside 0..1. Without room to scroll the result is just 0 or 1,
        // which avoids dividing by zero.
        return room <= 0 ? (vMin > cMin ? 1 : 0) : (vMin - cMin) / room;
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content == null)
        {
            return;
        }

        var content = ContentBounds();
        var view = Viewport.Rect;
        var (cMin, cSize, vMin, vSize) = axis == 0 ? (content.X, content.Width, view.X, view.Width) : (content.Y, content.Height, view.Y, view.Height);
        // Inverse of NormalizedPosition; the value is not clamped. With no room to scroll, every
        // value leads to the resting place.
        var wantedMin = vMin - (value * (cSize - vSize));
        var shift = wantedMin - cMin;
        var p = Content.AnchoredPosition;
        // Written directly, not through SetContentPosition, so it also moves an axis closed to
        // dragging and raises no change event.
        Content.AnchoredPosition = axis == 0 ? p with { X = p.X + shift } : p with { Y = p.Y + shift };
    }

    /// <summary>
    /// Grows ever more slowly with the overstretch and stays below the view size; the sign of the
    /// input is kept.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - (1 / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1))) * viewSize * MathF.Sign(overStretching);

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // The floor keeps an elasticity of zero from dividing by zero.
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * exp;
        var result = target + ((change + temp) * exp);
        // True when the step reached or crossed the target; it then lands there with zero velocity
        // instead of swinging past.
        if ((target - current > 0) == (result > target))
        {
            result = target;
            velocity = (result - target) / dt;
        }

        return result;
    }
}
