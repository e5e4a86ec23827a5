using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.UI;

/// <summary>
/// Delivers pointer events to UI elements before game code runs each frame (the Input stage). The top-most
/// raycast target under the pointer (canvas sort order, then hierarchy order) is hit; an event goes to the
/// nearest object at or above it with an enabled component implementing the handler interface, and to every
/// such component on that object. A click needs the press and the release on the same handler. A press that
/// hits a raycast target is claimed for the UI (<see cref="Platform.Input.ClaimPointer"/>): game code's
/// pointer reads stay false until it is released; the Raw* pointer reads still show it.
/// <para>Processing runs whether or not a scene holds this component; the component marks "this scene has
/// an event system" for code that looks for one.</para>
/// </summary>
public sealed partial class EventSystem : Component
{
    private static SceneObject? selected;

    // The draw list of the last hit test, reused; a hit test inside a hit test (none today) builds its own.
    private static readonly List<Graphic> HitList = new();
    private static bool hitListInUse;

    /// <summary>Pixels the pointer must move after a press before a drag begins.</summary>
    public static float DragThreshold { get; set; } = 10f;

    /// <summary>When false, no UI events are delivered (pointer input is still visible to game code).</summary>
    public static bool InputEnabled { get; set; } = true;

    /// <summary>An event system component in the loaded scenes, if any.</summary>
    public static EventSystem? Current => SceneObject.FindComponent<EventSystem>();

    /// <summary>The primary pointer's state as of this frame's processing.</summary>
    public static PointerEventData Pointer { get; private set; } = new();

    /// <summary>Whether the pointer is over a raycast target right now (answers live, not from the last event pass).</summary>
    public static bool IsPointerOverUI => IsOverUI(Platform.Input.PointerPosition);

    /// <summary>Whether a window pixel is over a raycast target.</summary>
    public static bool IsOverUI(Vector2 screen) => Raycast(screen) != null;

    public static SceneObject? Selected => selected is { IsDestroyed: false } s ? s : null;

    /// <summary>The top-most raycast target at a window pixel, or none.</summary>
    public static Graphic? Raycast(Vector2 screen)
    {
        var nested = hitListInUse;
        var list = nested ? new List<Graphic>() : HitList;
        hitListInUse = true;
        try
        {
            UiDrawList.Build(list, null);
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (IsHit(list[i], screen))
                {
                    return list[i];
                }
            }

            return null;
        }
        finally
        {
            list.Clear();
            hitListInUse = nested;
        }
    }

    /// <summary>Every raycast target at a window pixel, top-most first.</summary>
    public static List<Graphic> RaycastAll(Vector2 screen)
    {
        var list = UiDrawList.Build();
        var hits = new List<Graphic>();
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (IsHit(list[i], screen))
            {
                hits.Add(list[i]);
            }
        }

        return hits;
    }

    /// <summary>Makes an object the selected one (select/deselect handlers fire); none clears it.</summary>
    public static void SetSelected(SceneObject? obj)
    {
        if (Selected == obj)
        {
            return;
        }

        var old = Selected;
        selected = obj;
        if (old != null)
        {
            Execute<IDeselectHandler>(old, Pointer, static (h, e) => h.OnDeselect(e));
        }

        if (obj != null)
        {
            Execute<ISelectHandler>(obj, Pointer, static (h, e) => h.OnSelect(e));
        }
    }

    /// <summary>Calls the handler on every enabled component of exactly this object; true if there was one.</summary>
    public static bool Execute<T>(SceneObject? obj, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        if (obj == null || obj.IsDestroyed)
        {
            return false;
        }

        // A copy, as a handler may add or remove components; pooled, since some events go out every frame.
        using var components = new PooledCopy<Component>(obj.Components);
        var handled = false;
        foreach (var c in components.Items)
        {
            if (c is T handler && c.IsActiveAndEnabled)
            {
                handled = true;
                try
                {
                    call(handler, data);
                }
                catch (Exception ex)
                {
                    Log.Error($"UI event {typeof(T).Name} on {obj.Name} failed: {ex}");
                }
            }
        }

        return handled;
    }

    /// <summary>The nearest object at or above <paramref name="obj"/> with an enabled handler of type T.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? obj)
        where T : class
    {
        for (var t = obj?.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                {
                    return t.SceneObject;
                }
            }
        }

        return null;
    }

    /// <summary>Sends the event to the nearest handler at or above the object; returns that handler's object.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? obj, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        var target = GetEventHandler<T>(obj);
        Execute(target, data, call);
        return target;
    }

    private static bool IsHit(Graphic g, Vector2 screen) =>
        g.RaycastTarget && g.IsActiveAndEnabled && CanvasGroup.BlocksAt(g.SceneObject) && g.HitTest(screen);
}
