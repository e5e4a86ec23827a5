using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.language;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.scenes.home;

/// <summary>Scene data of the street's demo: its banner in the bottom-left corner and the scripted player's fingertip, above every scene.</summary>
public static class StreetDemoSetup
{
    /// <summary>Above the scene cover, so the banner stays through scene changes; below the captions.</summary>
    public const int CanvasOrder = 4000;

    private static readonly Vector2 BannerSize = new(420, 130);

    /// <summary>Builds the demo for a dish drawn at random from those that can be cooked.</summary>
    public static StreetDemo Build()
    {
        var dishes = StreetDemo.Dishes();
        var root = new SceneObject("StreetDemo");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = CanvasOrder;
        var demo = root.AddComponent<StreetDemo>();
        demo.dish = dishes.Length > 0 ? dishes[GameRandom.Range(0, dishes.Length)] : "炒面";

        // Bottom left: the top of the screen holds the scenes' own gauges and icon rows.
        var banner = UiKit.Panel(root, "DemoBanner", Vector2.Zero, BannerSize, UiKit.Cream.WithAlpha(0.95f));
        banner.RaycastTarget = false;
        banner.RectTransform.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(24, 24), BannerSize);
        var play = SceneKit.Image(banner.SceneObject, "Play", FlowUiArt.PlayButton, new Vector2(-150, 0), new Vector2(88, 88));
        play.RaycastTarget = false;
        var title = UiKit.Label(banner.SceneObject, "Title", string.Empty, 46, UiKit.Tomato, new Vector2(300, 60));
        title.RectTransform.AnchoredPosition = new Vector2(50, 24);
        LocalizedText.On(title, StreetDemo.TitleKey);
        var line = UiKit.Label(banner.SceneObject, "Text", string.Empty, 30, UiKit.Cocoa, new Vector2(300, 44));
        line.RectTransform.AnchoredPosition = new Vector2(50, -30);
        LocalizedText.On(line, StreetDemo.CaptionKey);
        foreach (var text in new[] { title, line })
        {
            text.RaycastTarget = false;
            HomeServices.FitOneLine(text, 290);
        }

        demo.caption = banner.SceneObject;

        var touch = new SceneObject("DemoTouch", root).AddComponent<Image>();
        touch.Sprite = ArtCatalog.GetSprite(FlowUiArt.DemoTouch);
        touch.RaycastTarget = false;
        touch.RectTransform.SizeDelta = new Vector2(96, 96);
        demo.touch = touch;
        return demo;
    }
}
