using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.audio;

/// <summary>
/// The sound settings panel: slides in from above, three toggles for music, effects and voices that switch
/// the audio service, and a captions toggle for the spoken lines. Toggles on mean "sounding".
/// </summary>
public class SpreadUI : Component
{
    public const float ShownY = 0f;
    public const float HiddenY = 1300f;
    public const float SlideSeconds = 0.5f;

    public Toggle? togBGM;
    public Toggle? togEffect;
    public Toggle? togVoice;

    /// <summary>Shows captions of Chinese voices; stored as a preference, not an audio switch.</summary>
    public Toggle? togCaption;

    /// <summary>Lowers the music under voices; stored as a preference.</summary>
    public Toggle? togDucking;

    /// <summary>Assist mode for younger players; stored as a preference, not an audio switch.</summary>
    public Toggle? togAssist;

    public SceneObject? _goMask;

    public void Show(SceneObject panel)
    {
        AudioManager.Instance.PlayEffect("按钮", false);
        panel.SetActive(true);
        Tween.LocalMoveY(panel.Transform, ShownY, SlideSeconds).SetEase(Ease.OutBack);
        _goMask?.SetActive(true);
    }

    public void Close(SceneObject panel)
    {
        AudioManager.Instance.PlayEffect("按钮", false);
        Tween.LocalMoveY(panel.Transform, HiddenY, SlideSeconds).SetEase(Ease.OutQuad);
        WaitToDoSomething.Instance.DoThis(SlideSeconds, () =>
        {
            panel.SetActive(false);
            _goMask?.SetActive(false);
        });
    }

    public void OnClickBGM()
    {
        AudioManager.Instance.OnClickBGM();
        AudioManager.Instance.PlayEffect("按钮", false);
    }

    public void OnClickEffect()
    {
        AudioManager.Instance.OnClickEffect();
        AudioManager.Instance.PlayEffect("按钮", false);
    }

    public void OnClickVoice()
    {
        AudioManager.Instance.OnClickVoice();
        AudioManager.Instance.PlayEffect("按钮", false);
    }

    public void OnClickCaption(bool on)
    {
        SubtitleBar.CaptionsOn = on;
        AudioManager.Instance.PlayEffect("按钮", false);
    }

    public void OnClickDucking(bool on)
    {
        MusicDucking.On = on;
        AudioManager.Instance.PlayEffect("按钮", false);
    }

    public void OnClickAssist(bool on)
    {
        AssistMode.On = on;
        AudioManager.Instance.PlayEffect("按钮", false);
    }

    protected override void OnFirstFrame() => InitTog();

    // Brings each toggle in line with the stored state: a toggle that agrees with the mute flag is wrong
    // (on while muted, off while sounding); flipping the service and then the toggle (whose event flips the
    // service back) leaves the kind muted with its toggle off.
    private void InitTog()
    {
        var audio = AudioManager.Instance;
        Align(togBGM, audio.IsMuteBGM(), audio.OnClickBGM);
        Align(togEffect, audio.IsMuteEffect(), audio.OnClickEffect);
        Align(togVoice, audio.IsMuteVoice(), audio.OnClickVoice);
        togCaption?.SetIsOnWithoutNotify(SubtitleBar.CaptionsOn);
        togDucking?.SetIsOnWithoutNotify(MusicDucking.On);
        togAssist?.SetIsOnWithoutNotify(AssistMode.On);
    }

    private static void Align(Toggle? toggle, bool muted, Action click)
    {
        if (toggle == null || toggle.IsOn != muted)
        {
            return;
        }

        click();
        toggle.IsOn = false;
    }
}
