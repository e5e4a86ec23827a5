namespace AnimalDiner.Engine.UI;

/// <summary>Sent every frame to the selected element.</summary>
public interface IUpdateSelectedHandler
{
    void OnUpdateSelected(PointerEventData eventData);
}
