using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.language;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.services;

/// <summary>Captions a promoted-app slot with the title of the app it was given (the slot takes the app's name).</summary>
public sealed class PromotedCaption : Component
{
    private string shownFor = string.Empty;

    protected override void OnLateFrame()
    {
        var slot = Transform.Parent?.SceneObject;
        if (slot == null || slot.Name == shownFor || GetComponent<Text>() is not { } text)
        {
            return;
        }

        shownFor = slot.Name;
        var entry = UIMoreGameConfig.Instance.SpreadUIList.FirstOrDefault(e => e.Name == slot.Name);
        text.Value = entry == null ? string.Empty : LanguageLocalization.IsChinese ? entry.Name : entry.GlobalName;
    }
}
