/*
 * Builds the card's visible parts under the VideoCard's own scene object and keeps no state
 * afterwards. Input and updates go back to the card: the close button calls Skip, and a
 * VideoCountdownLabel added to the same object rewrites the countdown from the card's clock.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.services;

/// <summary>The video card: a dimmed screen, a "video" panel with a countdown and a close button.</summary>
internal static class VideoCardView
{
    public static void Build(VideoCard card)
    {
        var root = CardUi.Canvas(card.SceneObject, 950);
        CardUi.Dimmer(root, 0.7f);
        var panel = CardUi.Panel(root, "Video", Vector2.Zero, new Vector2(1100, 640), Color.FromHex("#FFF3DD")).SceneObject;
        // Read once, so the title and countdown keep one language for the card's whole life.
        var zh = LanguageLocalization.IsChinese;
        CardUi.Label(panel, "Title", zh ? "奖励视频" : "Reward video", new Vector2(0, 240), new Vector2(900, 80), 52, Color.FromHex("#8A4B22"), bold: true);
        var icon = new SceneObject("Icon", panel);
        RectTransform.Of(icon).Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 20), new Vector2(260, 260));
        icon.AddComponent<Image>().Sprite = Resources.Load<Sprite>("Sprite/AnimalDinerIcon");
        // Starts empty because Bind, called below, writes the first text before Build returns.
        var count = CardUi.Label(panel, "Countdown", string.Empty, new Vector2(0, -200), new Vector2(900, 80), 44, Color.FromHex("#C0562E"), bold: true);
        CardUi.CloseButton(panel, new Vector2(500, 270), card.Skip);
        card.AddComponent<VideoCountdownLabel>().Bind(card, count, zh);
    }
}
