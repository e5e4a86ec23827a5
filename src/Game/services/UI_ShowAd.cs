using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.services;

/// <summary>
/// The one gate for interstitial ads. Every request makes the host load one; it is shown only when the local
/// switch allows ads, the online switch has not withheld them and more than 30 s passed since the last shown ad.
/// One gate serves the whole run (kept across loads), so the interval spans scene changes.
/// </summary>
public sealed partial class UI_ShowAd : Singleton<UI_ShowAd>
{
    /// <summary>Until when the online switch is consulted; a past date means no request at all.</summary>
    public string strDateTime = "2020-01-01 00:00:00";
    public string delayURL = HostSettings.Current.DelayDocumentAddress;
    public string appName = string.Empty;
    public string platformName = "huawei";
    public bool isShowNative = true;
    [MayBeEmpty("only the title street shows the small-game button")]
    public SceneObject? miniGame;
    public bool isShowMiniGame = true;
    public bool isShowInterstitial = true;
    public IHostActivity? ajc;
    public DateTime lastTimeInterval = DateTime.MinValue;

    /// <summary>The local clock; tests move it (including backwards).</summary>
    internal Func<DateTime> LocalNow { get; set; } = () => DateTime.Now;

    /// <summary>The online switch's sequence while it runs (null before the first frame or without one).</summary>
    internal Engine.Timing.TimedSequence? OnlineCheck { get; private set; }

    /// <summary>The request every gameplay moment makes; the argument is not used.</summary>
    public void LoadNShow(bool _nextAdDelay)
    {
        _ = _nextAdDelay;
        LoadNative();

        // The gate runs on a later frame, after the caller has returned.
        Invoke("Invoke_ShowNativeAd", 0f);
    }

    public void Invoke_ShowNativeAd() => ShowNativeInterval(false, 30f);

    public void ShowNativeInterval(bool isDelay, float seconds)
    {
        _ = isDelay;
        if (!isShowNative)
        {
            Log.Info("已禁止广告");
            return;
        }

        var now = LocalNow();
        if (lastTimeInterval != DateTime.MinValue)
        {
            // A clock set back makes this negative, which also keeps ads away until it has caught up.
            var elapsed = (now - lastTimeInterval).TotalSeconds;
            if (elapsed <= seconds)
            {
                return;
            }
        }

        if (isShowInterstitial)
        {
            Log.Info("弹插屏");
            ShowNative();
            lastTimeInterval = now;
        }
        else
        {
            Log.Info("网络时间戳未到");
        }
    }

    public void ShowNative()
    {
        if (!isShowNative)
        {
            Log.Info("已禁止广告");
            return;
        }

        ajc = HostActivity.Current;
        ajc.Call("ShowMyNativeAd");
    }

    public void LoadNative()
    {
        ajc = HostActivity.Current;
        ajc.Call("LoadMyNativeAd");
    }

    public void HideNative()
    {
        ajc = HostActivity.Current;
        ajc.Call("HideAllAds");
    }

    protected override void OnCreated()
    {
        KeptSingleton.Claim(this);
    }

    protected override void OnFirstFrame()
    {
        ajc = HostActivity.Current;
        OnlineCheck = StartSequence(InitDelayOnlien3());
    }
}
