namespace AnimalDiner.Engine.UI;

/// <summary>The pointer left this element and all of its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
