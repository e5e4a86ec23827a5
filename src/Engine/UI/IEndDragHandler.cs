namespace AnimalDiner.Engine.UI;

/// <summary>The pointer was released after dragging this element.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
