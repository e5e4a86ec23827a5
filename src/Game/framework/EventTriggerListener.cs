/*
 * Each handler method forwards one UI event to its matching delegate field, dropping the event
 * data and passing this component's own SceneObject. Callers obtain the component through Get and
 * then fill the fields they need; an event whose field is still null does nothing. Get returns a
 * listener already on the object, so callers for one object share one set of fields.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.framework;

/// <summary>Turns the UI pointer events of one scene object into callbacks that take that object.</summary>
public class EventTriggerListener : Component,
    IPointerClickHandler, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler, IPointerUpHandler,
    ISelectHandler, IUpdateSelectedHandler
{
    public delegate void VoidDelegate(SceneObject go);

    /// <summary>
    /// Assigning with = replaces a callback set earlier on the same object, while += keeps both and
    /// runs them in the order added.
    /// </summary>
    public VoidDelegate? onClick;
    public VoidDelegate? onDown;
    public VoidDelegate? onEnter;
    public VoidDelegate? onExit;
    public VoidDelegate? onUp;
    public VoidDelegate? onSelect;
    public VoidDelegate? onUpdateSelect;

    /// <summary>The object's listener, added when it has none.</summary>
    public static EventTriggerListener Get(SceneObject go) =>
        go.GetComponent<EventTriggerListener>() ?? go.AddComponent<EventTriggerListener>();

    public void OnPointerClick(PointerEventData eventData) => onClick?.Invoke(SceneObject);

    public void OnPointerDown(PointerEventData eventData) => onDown?.Invoke(SceneObject);

    public void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke(SceneObject);

    public void OnPointerExit(PointerEventData eventData) => onExit?.Invoke(SceneObject);

    public void OnPointerUp(PointerEventData eventData) => onUp?.Invoke(SceneObject);

    public void OnSelect(PointerEventData eventData) => onSelect?.Invoke(SceneObject);

    public void OnUpdateSelected(PointerEventData eventData) => onUpdateSelect?.Invoke(SceneObject);
}
