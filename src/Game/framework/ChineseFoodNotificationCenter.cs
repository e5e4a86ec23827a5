using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.framework;

/// <summary>The game's one notification center: a plain object that lives for the whole process.</summary>
public class ChineseFoodNotificationCenter : NotificationCenter
{
    private static ChineseFoodNotificationCenter? instance;

    static ChineseFoodNotificationCenter()
    {
        // A fresh engine run (tests, restarts) starts with no listeners left from the old one.
        GameLoop.Resetting += () => instance?.RemoveAllObservers();
    }

    public static ChineseFoodNotificationCenter GetInstance() => instance ??= new ChineseFoodNotificationCenter();
}
