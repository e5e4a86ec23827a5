namespace AnimalDiner.Engine.UI;

/// <summary>The pointer moved while this element is being dragged.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
