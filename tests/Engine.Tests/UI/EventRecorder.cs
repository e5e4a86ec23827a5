/*
 * Test component that turns pointer callbacks into text lines, so a test can compare a whole
 * sequence of events at once. Recorders attached through On write to the caller's list, which
 * keeps the order of events across several objects.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Engine.Tests.UI;

/// <summary>Writes every pointer event it receives into a shared log as "name:event".</summary>
internal sealed class EventRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler,
    IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Log { get; set; } = new();

    public bool RecordDeltas { get; set; }

    public void OnPointerDown(PointerEventData e) => Log.Add($"{Name}:down");

    public void OnPointerUp(PointerEventData e) => Log.Add($"{Name}:up");

    public void OnPointerClick(PointerEventData e) => Log.Add($"{Name}:click");

    public void OnPointerEnter(PointerEventData e) => Log.Add($"{Name}:enter");

    public void OnPointerExit(PointerEventData e) => Log.Add($"{Name}:exit");

    /// <summary>
    /// The delta follows the word without a separator, as in "box:drag5,-2" for a drag.
    /// </summary>
    public void OnBeginDrag(PointerEventData e) => Log.Add($"{Name}:begin" + (RecordDeltas ? $"{e.Delta.X},{e.Delta.Y}" : ""));

    public void OnDrag(PointerEventData e) => Log.Add($"{Name}:drag" + (RecordDeltas ? $"{e.Delta.X},{e.Delta.Y}" : ""));

    public void OnEndDrag(PointerEventData e) => Log.Add($"{Name}:end");

    public static EventRecorder On(Component c, List<string> log)
    {
        var r = c.SceneObject.AddComponent<EventRecorder>();
        // This replaces the recorder's own list, so anything logged before it would not reach the
        // caller.
        r.Log = log;
        return r;
    }
}
