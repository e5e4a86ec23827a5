/*
 * Builds the canvas, panel, captions and icons under a sponsor card's object. SponsorCard.Show
 * calls it only when it creates a card, so a restarted card keeps the caption language it was
 * built with. Timing and closing stay with SponsorCard.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.services;

/// <summary>The sponsor card: a corner card with the three small games' icons.</summary>
internal static class SponsorCardView
{
    private static readonly string[] Icons = { "SushiMazeIcon", "PillGameIcon", "HarvestingFruitIcon" };

    public static void Build(SponsorCard card)
    {
        var root = CardUi.Canvas(card.SceneObject, 900);
        var panel = CardUi.Panel(root, "Card", new Vector2(0, 0), new Vector2(760, 380)).SceneObject;
        var zh = LanguageLocalization.IsChinese;
        CardUi.Label(panel, "Title", zh ? "还有更多好玩的小游戏！" : "More fun small games inside!", new Vector2(0, 120), new Vector2(700, 70), 44, Color.FromHex("#8A4B22"), bold: true);
        for (var i = 0; i < Icons.Length; i++)
        {
            // Centres fall at x = -220, 0 and 220; at 170 wide the icons stand 50 apart and reach
            // 305 from the centre, inside the panel's half-width of 380. A fourth icon would be
            // centred at 440, outside the panel.
            var icon = new SceneObject(Icons[i], panel);
            RectTransform.Of(icon).Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(-220 + (220 * i), -30), new Vector2(170, 170));
            icon.AddComponent<Image>().Sprite = Resources.Load<Sprite>("Sprite/" + Icons[i]);
        }

        CardUi.Label(panel, "Sponsor", zh ? "推广" : "Sponsored", new Vector2(-300, 150), new Vector2(140, 40), 24, Color.FromHex("#B07A4F"));

        // Tucked into the bottom-right corner, so the recipe scroll and the cooking stay in view.
        RectTransform.Of(panel).Set(new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-36, 36), new Vector2(760, 380));
        // Shrinks the contents along with the panel, so 760 by 380 shows at about 471 by 236
        // canvas units.
        panel.Transform.LocalScale = new Vector3(0.62f, 0.62f, 1f);
    }
}
