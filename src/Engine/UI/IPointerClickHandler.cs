namespace AnimalDiner.Engine.UI;

/// <summary>Down and up both landed on this element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
