/*
 * Builds the continue offer on its own, without a scene, lets it slide in and checks where the
 * card comes to rest and which pictures it and its two buttons show.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.language;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.Tests.scenes;

public class ContinueOfferPanelTests
{
    [Fact]
    public void TheOfferSlidesInItsCardAndShowsButtonsLabelledOnlyByTheirPictures()
    {
        var host = EngineHarness.StartFresh();
        // Set before the panel is built, because the sprite paths compared below depend on the
        // language.
        LanguageLocalization.SetLanguage("Chinese", false);
        var offer = ContinueOfferPanel.Build(new SceneObject(DesktopHost.CallbackObjectName));
        host.Frame();

        offer.SetContinueUI(0);
        // Gives the slide and fade time to end; checked earlier, alpha and height could still be
        // on their way to 1 and 0.
        host.RunSeconds(1.2f);

        var card = offer._continueUI!.Transform.Find("Card")!.SceneObject.GetComponent<Image>()!;
        Assert.Equal(LanguageLocalization.SpritePath("奖励界面UI"), card.Sprite!.Texture.Name);
        Assert.Equal(1f, card.Alpha, 3);
        Assert.Equal(0f, card.RectTransform.AnchoredY, 1);
        foreach (var (button, sprite) in new[] { (offer._continuebtn[0], "是"), (offer._continuebtn[1], "否") })
        {
            var image = button.GetComponent<Image>()!;
            Assert.Equal(LanguageLocalization.SpritePath(sprite), image.Sprite!.Texture.Name);
            Assert.Equal(1f, image.Alpha, 3);
            // The words are part of the pictures, so a Text here would label the button twice.
            Assert.Empty(button.SceneObject.GetComponentsInChildren<Text>(true));
        }
    }
}
