/*
 * Builds the cooking clock on a canvas and returns the timer that drives it. The pill with its
 * icon and time text is made first, then the practice tag below it, and last the SushiMakeTimer,
 * which receives the text and the tag by reference. The timer lives on an object of its own, so
 * hiding the canvas objects does not deactivate it.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.language;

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
        // The icon covers x 10 to 86 inside the pill, so the text area starts at 84, beside it.
        text.RectTransform.Stretch(left: 84, right: 12);

        // Under the clock in a practice run: this phase is timed on its own, with no customer waiting.
        var tag = UiKit.Panel(canvas.SceneObject, "PracticeTag", Vector2.Zero, new Vector2(200, 54), Color.FromHex("#4CB963"));
        // Centred under the pill: 28 + (260 - 200) / 2 = 58. The pill ends at -24 - 96 = -120,
        // which leaves a gap of 6.
        tag.RectTransform.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(58, -126), new Vector2(200, 54));
        tag.RaycastTarget = false;
        var words = UiKit.Label(tag.SceneObject, "Text", "🎯 " + (LanguageLocalization.GetLanguage("练习中") ?? "练习中"), 30, Color.White);
        words.OutlineColor = UiKit.Cocoa.WithAlpha(0.6f);
        words.OutlineWidth = 2;
        tag.SceneObject.SetActive(false);

        var timer = new SceneObject("SushiMakeTimer").AddComponent<SushiMakeTimer>();
        timer.textTime = text;
        timer.objPracticeTag = tag.SceneObject;
        return timer;
    }
}
