namespace AnimalDiner.Game.services;

/// <summary>
/// What the rewarded continue gives a small game at the end of its countdown: run the bars again, add the
/// arrows, add the extra time. The harvesting-fruit manager provides it.
/// </summary>
public interface IWatchVideoReward
{
    void SetTime(bool b);

    void WatchVideoAddArrow();

    void SetTime();
}
