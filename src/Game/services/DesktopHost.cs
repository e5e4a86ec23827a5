using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Game.services;

/// <summary>
/// The host on the desktop. It records every call; market, privacy, mail and web addresses open only after
/// validation; interstitials become a small sponsor card, rewarded videos a countdown card whose outcome is
/// chosen by <see cref="VideoMode"/>; "ExitGame" saves the preferences and asks the window to close.
/// </summary>
public sealed class DesktopHost : IHostActivity
{
    /// <summary>Name of the scene object that receives the video callbacks (it carries WatchVideoContinue).</summary>
    public const string CallbackObjectName = "WatchVideoContinue";

    private readonly List<HostCall> calls = new();

    /// <summary>Outcome of rewarded videos for the whole run (the --host-video switch).</summary>
    public static HostVideoMode VideoMode { get; set; } = HostVideoMode.Ok;

    /// <summary>Closes the app; the window backend sets it. Without it "ExitGame" only saves and logs.</summary>
    public static Action? QuitApp { get; set; }

    public IReadOnlyList<HostCall> Calls => calls;

    public HostSettings Settings { get; set; } = HostSettings.Current;

    /// <summary>Every callback sent to the game, in order (for tests and the log).</summary>
    public List<string> SentCallbacks { get; } = new();

    public static HostVideoMode ParseVideoMode(string? value) => value switch
    {
        null or "ok" => HostVideoMode.Ok,
        "fail" => HostVideoMode.Fail,
        "loadfail" => HostVideoMode.LoadFail,
        _ => throw new ArgumentException("video mode must be ok, fail or loadfail: " + value),
    };

    public void Call(string methodName) => Dispatch(methodName, null);

    public void Call(string methodName, string argument) => Dispatch(methodName, argument);

    public int CountOf(string methodName) => calls.Count(c => c.Method == methodName);

    /// <summary>Sends a callback name to the receiving scene object, the way the phone's host does.</summary>
    public void SendToGame(string methodName)
    {
        SentCallbacks.Add(methodName);
        var receiver = SceneObject.Find(CallbackObjectName);
        if (receiver == null)
        {
            Log.Warning($"host callback {methodName}: no scene object {CallbackObjectName}");
            return;
        }

        var handled = false;
        foreach (var component in receiver.Components.ToArray())
        {
            handled |= component.SendMessage(methodName);
        }

        if (!handled)
        {
            Log.Warning($"host callback {methodName}: nothing on {CallbackObjectName} handles it");
        }
    }

    private void Dispatch(string method, string? argument)
    {
        calls.Add(new HostCall(method, argument));
        Log.Info(argument == null ? $"host: {Log.Escape(method)}" : $"host: {Log.Escape(method)}({Log.Escape(argument)})");
        switch (method)
        {
            case "LoadMyNativeAd":
            case "PageBegin":
            case "InitVideoAds":
            case "BeforeReward":
                break;
            case "ShowMyNativeAd":
                SponsorCard.Show();
                break;
            case "HideAllAds":
                SponsorCard.HideAll();
                break;
            case "ShowVideoAD":
                VideoCard.Show(this, VideoMode);
                break;
            case "RateUs":
                SafeLink.Open(SafeLink.MarketPage(Settings.MarketBaseAddress, argument));
                break;
            case "RateMe":
                SafeLink.Open(SafeLink.MarketPage(Settings.MarketBaseAddress, Settings.PackageName));
                break;
            case "GoToProtocol":
                SafeLink.Open(Settings.PrivacyAddress);
                break;
            case "SendEmail":
                SafeLink.Open(Settings.ContactAddress);
                break;
            case "ExitGame":
                Prefs.Save();
                if (QuitApp != null)
                {
                    QuitApp();
                }
                else
                {
                    Log.Warning("host: ExitGame with no window to close");
                }

                break;
            default:
                Log.Error("host: unknown method " + Log.Escape(method));
                break;
        }
    }
}
