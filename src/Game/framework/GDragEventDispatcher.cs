using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.framework;

/// <summary>
/// Hands drags on a list item to the scroll view around it. While the drag lasts the item's own image takes
/// no pointer hits, so letting go over it does not count as a click on it.
/// </summary>
public class GDragEventDispatcher : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ScrollView? anotherScrollRect;
    public Graphic? thisRaycast;

    protected override void OnFirstFrame()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            var scroll = t.SceneObject.GetComponent<ScrollView>();
            if (scroll != null)
            {
                anotherScrollRect = scroll;
                thisRaycast = GetComponent<Graphic>();
                return;
            }
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        anotherScrollRect?.OnBeginDrag(eventData);
        if (thisRaycast != null)
        {
            thisRaycast.RaycastTarget = false;
        }
    }

    public void OnDrag(PointerEventData eventData) => anotherScrollRect?.OnDrag(eventData);

    public void OnEndDrag(PointerEventData eventData)
    {
        anotherScrollRect?.OnEndDrag(eventData);
        if (thisRaycast != null)
        {
            thisRaycast.RaycastTarget = true;
        }
    }
}
