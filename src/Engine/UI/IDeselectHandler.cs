namespace AnimalDiner.Engine.UI;

/// <summary>This element stopped being the selected one.</summary>
public interface IDeselectHandler
{
    void OnDeselect(PointerEventData eventData);
}
