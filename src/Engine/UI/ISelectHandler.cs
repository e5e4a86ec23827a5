namespace AnimalDiner.Engine.UI;

/// <summary>This element became the selected one.</summary>
public interface ISelectHandler
{
    void OnSelect(PointerEventData eventData);
}
