using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.ui;

/// <summary>
/// A one-time prompt: speaks its line, then after four seconds or at the first press anywhere hides itself
/// and opens the app-market page of <see cref="packageName"/>.
/// </summary>
public class DownTipsForOnce : Component
{
    public const string VoiceLine = "点击这里还有更多好玩的";

    public string packageName = string.Empty;
    public Image? _imageFinger;

    private IHostActivity? ajc;
    private bool done;

    protected override void OnFirstFrame()
    {
        ajc = HostActivity.Current;
        VoiceManager.Instance?.PlayVoices(VoiceLine);
        Invoke(InActiveMe, 4f);
    }

    protected override void OnFrame()
    {
        if (Input.RawPointerDown)
        {
            InActiveMe();
        }
    }

    public void InActiveMe()
    {
        // One trip to the market per prompt: a press gets there first, and the scheduled call must not open
        // the page a second time.
        if (done)
        {
            return;
        }

        done = true;
        CancelInvoke();
        SceneObject.SetActive(false);
        Log.Warning("真正跳转到应用市场:" + packageName);
        (ajc ??= HostActivity.Current).Call("RateUs", packageName);
    }
}
