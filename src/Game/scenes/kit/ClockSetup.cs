using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.flow;

namespace AnimalDiner.Game.scenes.kit;

/// <summary>Scene data of the cooking clock: a "MM:SS" pill in the top-left corner of the given canvas.</summary>
public static class ClockSetup
{
    public static SushiMakeTimer Add(Canvas canvas)
    {
        var pill = UiKit.Panel(canvas.SceneObject, "Clock", Vector2.Zero, new Vector2(260, 96), UiKit.Cream);
        pill.RectTransform.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(28, -24), new Vector2(260, 96));
        pill.RaycastTarget = false;
        var icon = new SceneObject("Icon", pill.SceneObject).AddComponent<Image>();
        icon.Sprite = ArtCatalog.GetSprite(FlowUiArt.Clock);
        icon.RaycastTarget = false;
        icon.RectTransform.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(10, 2), new Vector2(76, 76));
        var text = UiKit.Label(pill.SceneObject, "TextTime", SushiMakeTimer.Format(0f), 52, UiKit.Cocoa);
        text.RectTransform.Stretch(left: 84, right: 12);

        var timer = new SceneObject("SushiMakeTimer").AddComponent<SushiMakeTimer>();
        timer.textTime = text;
        return timer;
    }
}
