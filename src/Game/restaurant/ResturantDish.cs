using AnimalDiner.Engine.Core;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.restaurant;

/// <summary>A dish button of the menu book: choosing it saves the customer and the dish and starts the cooking.</summary>
public class ResturantDish : Component
{
    public string dishName = string.Empty;
    public string Voice = string.Empty;

    public void SelectDish()
    {
        AudioManager.Instance.PlayEffect("按钮");
        VoiceManager.Instance?.PlayVoices(Voice);
        ResturantMenu.SaveChoice(dishName);
        ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.GAME_FINISHED, SceneObject));
    }
}
