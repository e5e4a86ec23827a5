using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.services;

/// <summary>The "do you like us" page: liking opens this game's market page; either answer resumes the game.</summary>
public sealed class UI_LikeUs : Component
{
    public IHostActivity? ajc;

    public void LikeUs()
    {
        (ajc ??= HostActivity.Current).Call("RateMe");
        Time.TimeScale = 1f;
    }

    public void DontLikeUs() => Time.TimeScale = 1f;

    protected override void OnFirstFrame() => ajc = HostActivity.Current;
}
