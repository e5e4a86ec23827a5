namespace AnimalDiner.Engine.UI;

/// <summary>The pointer moved past the drag threshold after a press on this element.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
