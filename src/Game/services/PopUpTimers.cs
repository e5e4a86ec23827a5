namespace AnimalDiner.Game.services;

/// <summary>
/// The run's once-only pop-up timers and the ad interval, taken at one moment so they can be put back: time
/// that did not belong to the player (the street's demo) then neither brings a pop-up nearer nor uses one up.
/// A timer that did not exist yet is taken as a fresh one.
/// </summary>
public readonly record struct PopUpTimers(
    float PlayTime, bool RecShown, bool RateShown, bool MiniHinted, DateTime LastAd)
{
    public static PopUpTimers Take()
    {
        var popUps = LoadMoreOfUs.exists ? LoadMoreOfUs.Instance : null;
        var ads = UI_ShowAd.exists ? UI_ShowAd.Instance : null;
        return new PopUpTimers(
            popUps?._time ?? 0f, popUps?.isRecShowed ?? false, popUps?.isRateShowed ?? false,
            popUps?.isClickMeInvoked ?? false, ads?.lastTimeInterval ?? DateTime.MinValue);
    }

    /// <summary>Puts the live timers back as taken.</summary>
    public void Restore()
    {
        if (LoadMoreOfUs.exists)
        {
            var popUps = LoadMoreOfUs.Instance;
            popUps._time = PlayTime;
            popUps.isRecShowed = RecShown;
            popUps.isRateShowed = RateShown;
            popUps.isClickMeInvoked = MiniHinted;
        }

        if (UI_ShowAd.exists)
        {
            UI_ShowAd.Instance.lastTimeInterval = LastAd;
        }
    }
}
