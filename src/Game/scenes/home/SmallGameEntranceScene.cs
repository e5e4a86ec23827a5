/*
 * Builds the menu from which the small games are entered. Build sets up the camera, kept services
 * and wallpaper, then a canvas with the title, three game cards, a way back and the gold display.
 * GameCard returns a button only for a registered scene, and the results are stored in
 * UIMiniGameMgr, which owns what a tap does. The gold icon and number are likewise handed to a
 * GoldManager.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.art.home;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;
using AnimalDiner.Game.restaurant;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.scenes.home;

/// <summary>The small-game entrance: the three small games, the gold earned, and the way back to the street.</summary>
public static class SmallGameEntranceScene
{
    public const string Name = SceneNames.SmallGameEntrance;

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        _ = scene;
        HomeServices.MainCamera();
        HomeServices.AddKeptServices();
        StreetScene.Backdrop(DinerUiArt.Wallpaper, Vector3.Zero);

        var canvas = HomeServices.UiCanvas("SmallGameUI", 50);
        var title = UiKit.Label(canvas, "Title", string.Empty, 84, UiKit.Cocoa, new Vector2(1200, 140));
        LocalizedText.On(title, "小游戏乐园", "🎮 ");
        title.RectTransform.AnchoredPosition = new Vector2(0, 330);
        title.Bold = true;
        title.OutlineColor = Color.White;
        title.OutlineWidth = 6;

        var menu = canvas.AddComponent<UIMiniGameMgr>();
        // Each field may be null, because GameCard gives no button for an unregistered scene, so
        // code using them must check. The cards are 420 wide and 520 apart, which leaves gaps of
        // 100.
        menu._btnGame1 = GameCard(canvas, SceneNames.SushiMaze, "🍣", new Vector2(-520, 0));
        menu._btnGame2 = GameCard(canvas, SceneNames.CollectPills, "💊", new Vector2(0, 0));
        menu._btnGame3 = GameCard(canvas, SceneNames.HarvestingFruit, "🏹", new Vector2(520, 0));

        // The loader is looked up when the button is tapped, not while the scene is being built.
        HomeServices.LocalizedTextButton(canvas, "Back", "回到街道", new Vector2(-700, -400), new Vector2(360, 110), "#F0A04B", () => SceneLoader.Instance.LoadScene(SceneNames.Street, true, false), "◀ ");

        var bar = UiKit.Panel(canvas, "GoldBar", new Vector2(740, 400), new Vector2(300, 110), UiKit.Cream);
        var icon = new SceneObject("imageGold", bar.SceneObject);
        // Anchored to the bar's left edge: a centre at 65 and a width of 90 put the icon between
        // 20 and 110. The number's box starts at 115, so the two do not overlap.
        RectTransform.Of(icon).Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(65, 0), new Vector2(90, 90));
        var image = icon.AddComponent<Image>();
        image.Sprite = ArtCatalog.GetSprite(HomeSprites.GoldIcon);
        // The "0" is only the starting text; the label is passed to GoldManager below.
        var text = UiKit.Label(bar.SceneObject, "textGoldNum", "0", 60, UiKit.Cocoa, new Vector2(170, 100));
        text.RectTransform.AnchoredPosition = new Vector2(50, 0);
        text.Bold = true;
        var gold = canvas.AddComponent<GoldManager>();
        gold.imageGold = image;
        gold.textGoldNum = text;

        var starter = new SceneObject("SceneStarter").AddComponent<SceneStarter>();
        starter.startTimer = false;
    }

    /// <summary>A small game's card; one whose scene the game does not have yet gets no button, only the ribbon.</summary>
    private static Button? GameCard(SceneObject canvas, string scene, string emoji, Vector2 at)
    {
        // Also given to ComingSoon.Mark, so the ribbon is laid out for the card's real size.
        var size = new Vector2(420, 460);
        var card = UiKit.Panel(canvas, scene, at, size, Color.FromHex("#FFF6E6"));
        UiKit.Label(card.SceneObject, "Picture", emoji, 200, Color.White, new Vector2(400, 260)).RectTransform.AnchoredPosition = new Vector2(0, 60);
        // The scene name serves as object name, language key and, when there is no translation,
        // visible text. It is looked up once here, unlike the title, which goes through
        // LocalizedText.
        var label = UiKit.Label(card.SceneObject, "Name", LanguageLocalization.GetLanguage(scene) ?? scene, 52, UiKit.Cocoa, new Vector2(400, 90));
        label.RectTransform.AnchoredPosition = new Vector2(0, -168);
        label.Bold = true;
        if (!SceneManager.IsRegistered(scene))
        {
            ComingSoon.Mark(card.SceneObject, size, -92);
            return null;
        }

        // The button sits on the card's own object rather than on a child. No listener is added
        // here.
        return card.SceneObject.AddComponent<Button>();
    }
}
