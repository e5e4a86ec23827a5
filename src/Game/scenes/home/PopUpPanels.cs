/*
 * Registers three pop-up panels as templates under fixed names, so that they can be created later
 * by name. Register has to run before a panel is asked for; it stores the builders, and each
 * builder fills the root object it is given. A builder adds a canvas and the component that drives
 * the panel, lays out the card, then wires the pieces into that component's fields. Texts go
 * through Say, which looks up the language table.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.language;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.scenes.home;

/// <summary>
/// The panels the pop-up timer creates by name: more games (three promoted apps rising into place), the
/// five-star request, and the small-game hint whose finger nudges towards the street's small-game button.
/// </summary>
public static class PopUpPanels
{
    public const string MoreGames = "自动弹出游戏推荐Canvas";
    public const string RateUs = "自动弹出评分Canvas";
    public const string MiniGameHint = "自动弹出小游戏点击提示Canvas";
    /// <summary>
    /// One sorting order for the three canvases, far above the recipe book's 70.
    /// </summary>
    public const int Order = 800;

    private static readonly Color Ink = Color.FromHex("#5A3A2A");

    public static void Register()
    {
        Resources.RegisterTemplate(MoreGames, new ObjectTemplate(MoreGames, BuildMoreGames));
        Resources.RegisterTemplate(RateUs, new ObjectTemplate(RateUs, BuildRateUs));
        Resources.RegisterTemplate(MiniGameHint, new ObjectTemplate(MiniGameHint, BuildMiniGameHint));
    }

    private static void BuildMoreGames(SceneObject root)
    {
        CardUi.Canvas(root, Order);
        CardUi.Dimmer(root, 0.5f);
        var card = CardUi.Panel(root, "Card", Vector2.Zero, new Vector2(1000, 640)).SceneObject;
        CardUi.Label(card, "Title", Say("更多好玩的游戏"), new Vector2(0, 240), new Vector2(900, 90), 56, Ink, bold: true);
        // Created before the loop because the loop fills its list of slots.
        var items = root.AddComponent<UIMoreGameItemMgr>();
        items._uiMore = root.AddComponent<UI_More>();
        for (var k = 0; k < 3; k++)
        {
            // Each slot rises 140 × (k + 1) into the row, so its holder starts it that far below.
            var holder = new SceneObject("Holder" + k, card);
            // Holders stand at x -300, 0 and 300 and at y -180, -320 and -460. After rises of 140,
            // 280 and 420 the three slots share y -40. Changing the 140 here without changing the
            // rise would leave the row uneven.
            RectTransform.Of(holder).Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-300 + (300 * k), -40 - (140 * (k + 1))), new Vector2(240, 300));
            var slot = CardUi.Panel(holder, "Item" + k, Vector2.Zero, new Vector2(240, 300));
            var icon = new SceneObject("Icon", slot.SceneObject).AddComponent<Image>();
            icon.RectTransform.Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(180, 180));
            // The icon ignores touches so that it does not block the slot panel beneath it.
            icon.RaycastTarget = false;
            var caption = CardUi.Label(slot.SceneObject, "Caption", string.Empty, new Vector2(0, -110), new Vector2(230, 60), 32, Ink, bold: true);
            caption.SceneObject.AddComponent<PromotedCaption>();
            // The slot goes into the list, not its holder: the slot moves inside a holder that
            // stays put. List order is left to right.
            items._items.Add(slot.RectTransform);
        }

        // Destroying the root takes the canvas, the dimmer and the card together.
        CardUi.CloseButton(card, new Vector2(460, 280), () => SceneObject.Destroy(root));
    }

    private static void BuildRateUs(SceneObject root)
    {
        CardUi.Canvas(root, Order);
        // Added before the card, since the two buttons below take its methods as their handlers.
        var rate = root.AddComponent<RateUsCanvas>();
        var mask = CardUi.Dimmer(root, 0.5f).SceneObject;
        var card = CardUi.Panel(root, "RateUsPannel", Vector2.Zero, new Vector2(900, 560)).SceneObject;
        CardUi.Label(card, "Title", Say("喜欢动物小餐馆吗"), new Vector2(0, 190), new Vector2(820, 90), 54, Ink, bold: true);
        CardUi.Label(card, "Stars", "⭐⭐⭐⭐⭐", new Vector2(0, 60), new Vector2(820, 130), 96, Color.White);
        CardUi.Label(card, "Ask", Say("可以给我们五个星星支持吗"), new Vector2(0, -50), new Vector2(820, 70), 38, Ink);
        UiKit.Button(card, "Like", Say("好呀"), new Vector2(180, -180), new Vector2(300, 110), Color.FromHex("#4CB963"), rate.Like);
        UiKit.Button(card, "DontLike", Say("下次吧"), new Vector2(-180, -180), new Vector2(300, 110), Color.FromHex("#F0A04B"), rate.DontLike);
        rate._goMask = mask;
        rate._goRateUsPannel = card;
        // The mask and the card start hidden while the root stays active, so the component on the
        // root is still live and holds references to both for showing them.
        mask.SetActive(false);
        card.SetActive(false);
    }

    private static void BuildMiniGameHint(SceneObject root)
    {
        CardUi.Canvas(root, Order);
        var hint = root.AddComponent<MiniGameCilckMe>();
        // The bubble is placed relative to the small-game button, 60 to the left and 150 up. The
        // finger shares the button's height but starts at a fixed x of 300, so moving the button
        // sideways does not move the finger's start.
        var at = HomeServices.MiniGameEntryAt;
        var bubble = CardUi.Panel(root, "Bubble", at + new Vector2(-60, 150), new Vector2(520, 100), Color.White).SceneObject;
        CardUi.Label(bubble, "Text", Say("点这里还有好玩的游戏哦"), Vector2.Zero, new Vector2(500, 90), 38, Ink, bold: true);
        var finger = CardUi.Label(root, "Finger", "👉", new Vector2(300, at.Y), new Vector2(140, 140), 110, Color.White);
        hint.imageFinger = finger.SceneObject;
    }

    /// <summary>
    /// A key missing from the table comes back as null and is shown as it stands, so the Chinese
    /// keys double as fallback text.
    /// </summary>
    private static string Say(string key) => LanguageLocalization.GetLanguage(key) ?? key;
}
