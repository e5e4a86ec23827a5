using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.services;

/// <summary>The contact page: mail goes through the host; every button resumes the game.</summary>
public sealed class UI_ContactUs : Component
{
    public IHostActivity? ajc;

    public void SendEmail()
    {
        (ajc ??= HostActivity.Current).Call("SendEmail");
        Time.TimeScale = 1f;
    }

    public void Back() => Time.TimeScale = 1f;

    public void SendQQ() => Time.TimeScale = 1f;

    protected override void OnFirstFrame() => ajc = HostActivity.Current;
}
