/*
 * Greys an icon's sprite on its first frame and turns it white when the notification named in
 * notifyType arrives. The notification's content is ignored; its name alone decides which icon
 * lights.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.shrimp;

/// <summary>An icon that stays grey until its notification says the food it stands for has been taken.</summary>
public class TakeFood_DestFoodIcon : Component
{
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// Must be set before the first frame and left unchanged afterwards, since the same name is
    /// used to register and to remove the listener.
    /// </summary>
    public string notifyType = string.Empty;

    private EventListenerDelegate? listener;

    protected override void OnFirstFrame()
    {
        if (GetComponent<SpriteRenderer>() is { } sr)
        {
            sr.Color = Grey;
        }

        listener = GetRightFood;
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(notifyType, listener);
    }

    protected override void OnDestroyed()
    {
        // Still null if the icon is destroyed before its first frame, when nothing has been
        // registered.
        if (listener != null)
        {
            ChineseFoodNotificationCenter.GetInstance().RemoveObserver(notifyType, listener);
        }
    }

    public void GetRightFood(NotifyEvent evt)
    {
        _ = evt;
        if (GetComponent<SpriteRenderer>() is { } sr)
        {
            sr.Color = Color.White;
        }
    }
}
