using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.UI;

/// <summary>The pointer as the event system saw it in this frame; one instance per pointer, reused each frame.</summary>
public sealed class PointerEventData
{
    /// <summary>Window pixels, origin top-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The top-most raycast target under the pointer now, if any.</summary>
    public SceneObject? HitObject { get; internal set; }

    /// <summary>The raycast target the current press went down on.</summary>
    public SceneObject? PressHitObject { get; internal set; }

    /// <summary>The object that handled the press (down or click handler), which gets up and click.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object receiving drag events of the current press.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The deepest hovered object.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Cleared when the press turns into a drag of another object; then no click follows.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>Unscaled time of the last press.</summary>
    public float ClickTime { get; internal set; }

    /// <summary>Clicks in a quick series (double-click is 2).</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Set by a handler that consumed the event (informational; bubbling stops at the first handler anyway).</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void ResetUsed() => Used = false;
}
