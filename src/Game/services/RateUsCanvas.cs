using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;

namespace AnimalDiner.Game.services;

/// <summary>The rating pop-up: asks for five stars; liking opens this game's market page.</summary>
public sealed class RateUsCanvas : Component
{
    public SceneObject? _goMask;
    public SceneObject? _goRateUsPannel;
    public IHostActivity? ajc;

    /// <summary>A desktop window is "landscape" whenever it is at least as wide as it is tall.</summary>
    public static Vector2 ReferenceForScreen() => Screen.Width >= Screen.Height ? new Vector2(1920, 1080) : new Vector2(1080, 1920);

    public void Show()
    {
        VoiceManager.Instance?.PlayVoices("可以给我们五个星星支持吗");
        _goRateUsPannel?.SetActive(true);
        _goMask?.SetActive(true);
        Log.Warning("RateUsCanvas-》Show");
    }

    public void Like()
    {
        (ajc ??= HostActivity.Current).Call("RateMe");
        SceneObject.Destroy(SceneObject);
    }

    public void DontLike() => SceneObject.Destroy(SceneObject);

    protected override void OnFirstFrame()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas != null)
        {
            canvas.ReferenceResolution = ReferenceForScreen();
        }

        ajc = HostActivity.Current;
        Show();
    }
}
