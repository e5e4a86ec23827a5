using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.scenes.home;

/// <summary>Scene data of the street's demo: its banner at the top of the screen and the scripted player's fingertip, above every scene.</summary>
public static class StreetDemoSetup
{
    /// <summary>Above the scene cover, so the banner stays through scene changes; below the captions.</summary>
    public const int CanvasOrder = 4000;

    /// <summary>Builds the demo for a dish drawn at random from those that can be cooked.</summary>
    public static StreetDemo Build()
    {
        var dishes = StreetDemo.Dishes();
        var root = new SceneObject("StreetDemo");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = CanvasOrder;
        var demo = root.AddComponent<StreetDemo>();
        demo.dish = dishes.Length > 0 ? dishes[GameRandom.Range(0, dishes.Length)] : "炒面";

        var banner = UiKit.Panel(root, "DemoBanner", Vector2.Zero, new Vector2(760, 92), UiKit.Cream.WithAlpha(0.95f));
        banner.RaycastTarget = false;
        banner.RectTransform.Set(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(760, 92));
        var text = UiKit.Label(banner.SceneObject, "Text", string.Empty, 44, UiKit.Cocoa, new Vector2(720, 86));
        text.RaycastTarget = false;
        LocalizedText.On(text, StreetDemo.CaptionKey, "▶ ");
        HomeServices.FitOneLine(text, 700);
        demo.caption = banner.SceneObject;

        var touch = new SceneObject("DemoTouch", root).AddComponent<Image>();
        touch.Sprite = ArtCatalog.GetSprite(FlowUiArt.DemoTouch);
        touch.RaycastTarget = false;
        touch.RectTransform.SizeDelta = new Vector2(80, 80);
        demo.touch = touch;
        return demo;
    }
}
