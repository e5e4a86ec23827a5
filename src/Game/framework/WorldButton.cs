using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.framework;

/// <summary>
/// A button made of a scene object's own collider: a click is a press and a release both on it (the topmost
/// collider under the pointer). Taps over UI, while paused, or while not interactable do nothing. The
/// object bounces a little when clicked, like a UI button.
/// </summary>
public class WorldButton : Component
{
    public bool interactable = true;
    public Action? onClick;
    public LayerMask mask = Physics2D.DefaultRaycastLayers;

    /// <summary>Scale dip while pressed; 1 for none.</summary>
    public float pressedScale = 0.92f;

    private readonly TouchAreaMark touchMark = new();
    private bool pressed;
    private Vector3 restScale;

    protected override void OnCreated() => restScale = Transform.LocalScale;

    protected override void OnFrame()
    {
        touchMark.Keep(SceneObject);
        if (Input.PointerDown && interactable && Time.TimeScale != 0 && IsUnderPointer() && !EventSystem.IsPointerOverUI)
        {
            pressed = true;
            restScale = Transform.LocalScale;
            Transform.LocalScale = restScale * pressedScale;
        }

        if (!pressed || !Input.PointerUp)
        {
            return;
        }

        pressed = false;
        Transform.LocalScale = restScale;
        if (interactable && IsUnderPointer())
        {
            onClick?.Invoke();
        }
    }

    private bool IsUnderPointer()
    {
        var w = ScreenMapping.ScreenToWorld(Input.PointerPosition);
        var hit = AssistMode.PickAt(new Vector2(w.X, w.Y), mask);
        return hit != null && hit.SceneObject == SceneObject;
    }
}
