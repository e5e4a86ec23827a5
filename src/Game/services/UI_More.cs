using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.services;

/// <summary>Opens a promoted app's market page; both ways out of its panel resume the game.</summary>
public sealed class UI_More : Component
{
    public IHostActivity? ajc;

    public void GoToApp(string packageName)
    {
        (ajc ??= HostActivity.Current).Call("RateUs", packageName);
        Time.TimeScale = 1f;
    }

    public void Back() => Time.TimeScale = 1f;

    protected override void OnFirstFrame() => ajc = HostActivity.Current;
}
