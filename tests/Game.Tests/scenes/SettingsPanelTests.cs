/*
 * Works the settings panel through real taps in the settings demo scene: sliding in and out,
 * muting, stored mutes and the change of language. Open prepares a fresh engine and the scene, and
 * the small properties find the panel and its controls again on each use, which matters because
 * choosing a language rebuilds the scene. Results are read from the components, from Prefs and
 * from the recorded audio. Tests that tap a control on the panel first wait for the slide to end,
 * since the tap positions hold only then.
 */
using System.Numerics;
using AnimalDiner.Engine.Audio;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.language;
using AnimalDiner.Game.scenes.demos;
using AnimalDiner.Game.scenes.settings;

namespace AnimalDiner.Game.Tests.scenes;

public class SettingsPanelTests
{
    // canvas point (centre origin, y up) to window pixels at the headless 1920×1080
    private static Vector2 Screen(float x, float y) => new(960 + x, 540 - y);

    /// <summary>
    /// Canvas point (860, 440) becomes window pixel (1820, 100), near the top right corner.
    /// </summary>
    private static readonly Vector2 Gear = Screen(860, 440);
    /// <summary>
    /// A property, not a field: the position depends on a panel that exists only once a scene is
    /// loaded.
    /// </summary>
    private static Vector2 EffectSwitch => OnPanel("tog音效");

    private static Vector2 EnglishChoice => OnPanel("togEnglish");

    private static Vector2 CloseButton => OnPanel("Close");

    // where a control of the panel is once the panel has slid in to the centre
    private static Vector2 OnPanel(string name)
    {
        var p = RectTransform.Of(Sound.Transform.Find("SpreadUI/" + name)!.SceneObject).AnchoredPosition;
        return Screen(p.X, p.Y);
    }

    /// <summary>
    /// setPrefs runs after the fresh start and before the build, so the scene starts up with those
    /// stored values. The command-line language is static and is cleared once the scene has run two
    /// frames, or it would carry over into later tests.
    /// </summary>
    private static HeadlessHost Open(Action? setPrefs = null, LanguageMgr.Language? commandLine = null)
    {
        var host = EngineHarness.StartFresh();
        setPrefs?.Invoke();
        LanguageMgr.CommandLineLanguage = commandLine;
        SceneManager.Register(SettingsDemoScene.Name, SettingsDemoScene.Build, "demo");
        SceneManager.LoadImmediately(SettingsDemoScene.Name);
        host.Frames(2);
        LanguageMgr.CommandLineLanguage = null;
        return host;
    }

    /// <summary>
    /// Searched on each call, so after a reload it gives the new scene's panel and not the
    /// destroyed one.
    /// </summary>
    private static SpreadUI Sound => SceneObject.FindComponent<SpreadUI>()!;

    private static Image TitleImage() => Sound.Transform.Find("SpreadUI/设置")!.SceneObject.GetComponent<Image>()!;

    /// <summary>
    /// The latest start of the button sound; Last throws if none has been recorded.
    /// </summary>
    private static AudioEvent LastClick() => AudioMixer.Recording!.StartsOf("按钮").Last();

    [Fact]
    public void ThePanelSlidesInAndOutAndTheMaskFollows()
    {
        var host = Open();
        var panel = Sound.Transform.Find("SpreadUI")!.SceneObject;
        Assert.False(panel.ActiveSelf);

        host.Tap(Gear);
        Assert.True(panel.ActiveSelf);
        Assert.True(Sound._goMask!.ActiveSelf);
        // A quarter of a second in, the panel is still on its way, so only a wide range is
        // checked.
        host.RunSeconds(0.25f);
        var y = panel.Transform.LocalPosition.Y;
        Assert.InRange(y, -200f, 1200f);
        var lowest = y;
        // The dip below zero is over before the panel rests, so the lowest point must be collected
        // frame by frame.
        for (var i = 0; i < 20; i++)
        {
            host.Frame();
            lowest = Math.Min(lowest, panel.Transform.LocalPosition.Y);
        }

        Assert.True(lowest < -1f, "OutBack overshoots below its end, then settles on it");
        Assert.Equal(0f, panel.Transform.LocalPosition.Y, 2);

        host.Tap(CloseButton);
        host.RunSeconds(0.3f);
        // Closing hides the panel only at the end of its slide: still active after 0.3 s, gone
        // after 0.6 s.
        Assert.True(panel.ActiveSelf);
        host.RunSeconds(0.3f);
        Assert.False(panel.ActiveSelf);
        Assert.False(Sound._goMask!.ActiveSelf);
        Assert.Equal(SpreadUI.HiddenY, panel.Transform.LocalPosition.Y, 1);
        Assert.Equal(2, AudioMixer.Recording!.StartsOf("按钮").Count); // open and close
    }

    [Fact]
    public void TheEffectSwitchClicksSilentlyWhenMutingAndAloudWhenRestoring()
    {
        var host = Open();
        host.Tap(Gear);
        // Gives the slide time to finish, so the switch lies where EffectSwitch says.
        host.RunSeconds(0.6f);
        var toggle = Sound.togEffect!;
        Assert.True(toggle.IsOn);

        host.Tap(EffectSwitch);
        Assert.False(toggle.IsOn);
        Assert.True(AudioManager.Instance.IsMuteEffect());
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0f, Prefs.GetFloat("EffectVolume", -1));
        // The click is still started, but at volume 0: muting takes hold before the sound plays.
        // Switching back works the same way round, so that click is heard at 1.
        Assert.Equal(0f, LastClick().Volume);

        host.Tap(EffectSwitch);
        Assert.True(toggle.IsOn);
        Assert.Equal(1f, LastClick().Volume);
        Assert.Equal(1f, Prefs.GetFloat("EffectVolume", -1));
    }

    [Fact]
    public void StoredMutesStartWithTheirSwitchesOffAndStayMuted()
    {
        Open(() =>
        {
            Prefs.SetFloat("BGMVolume", 0f);
            Prefs.SetInt(SubtitleBar.CaptionsKey, 0);
        });
        var audio = AudioManager.Instance;
        Assert.False(Sound.togBGM!.IsOn);
        Assert.True(audio.IsMuteBGM());
        // Still 0 after start-up: setting the switch to off must not write a new volume over the
        // stored one.
        Assert.Equal(0f, Prefs.GetFloat("BGMVolume", -1));
        Assert.Equal(0f, audio.BGMObject!.GetComponent<AudioSource>()!.Volume);
        // Nothing was stored for effects and voice, so both start switched on.
        Assert.True(Sound.togEffect!.IsOn && Sound.togVoice!.IsOn);
        Assert.False(audio.IsMuteEffect() || audio.IsMuteVoice());
        Assert.False(Sound.togCaption!.IsOn);
    }

    [Fact]
    public void ChoosingTheOtherLanguageReloadsAndTheSameOneDoesNot()
    {
        var host = Open();
        var loads = 0;
        // A named local function, so that the same handler can be taken off the event again. It is
        // added after Open, so the first load is not counted.
        void Count(Scene _) => loads++;
        SceneManager.SceneLoaded += Count;
        try
        {
            Assert.True(LanguageLocalization.IsChinese);
            Assert.True(SceneObject.Find("动物小餐馆")!.ActiveSelf);
            Assert.Null(SceneObject.Find("Animal Diner"));
            Assert.False(VoiceManager.Instance!.VoiceSource!.Mute);
            Assert.Equal(LanguageLocalization.CNSprite + "/UI/设置", TitleImage().Sprite!.Texture.Name);

            host.Tap(Gear);
            host.RunSeconds(0.6f);
            host.Tap(EnglishChoice);
            host.Frames(3);
            // One choice, one reload; the three frames before it leave room for a second to show
            // up.
            Assert.Equal(1, loads);
            Assert.False(LanguageLocalization.IsChinese);
            Assert.Equal("Welcome!", LanguageLocalization.GetSubtitle("欢迎光临"));

            // the rebuilt scene shows the English group, mutes the voices and the panel's English images
            Assert.Null(SceneObject.Find("动物小餐馆")); // inactive
            Assert.True(SceneObject.Find("Animal Diner")!.ActiveSelf);
            Assert.True(VoiceManager.Instance!.VoiceSource!.Mute);
            var title = TitleImage();
            Assert.StartsWith(LanguageLocalization.ENGSprite, title.Sprite!.Texture.Name, StringComparison.Ordinal);
            // The English title has its own size, so the rebuilt panel must set the rectangle
            // along with the sprite.
            Assert.Equal(new Vector2(420, 120), title.RectTransform.SizeDelta);

            // English again: no reload
            SceneObject.FindComponent<UI_LanguageMgr>()!.SetEnglish();
            // Time for a reload to happen if one had been asked for; only then does an unchanged
            // count mean anything.
            host.Frames(3);
            Assert.Equal(1, loads);
        }
        finally
        {
            // The event is static, so a handler left on after a failed assertion would go on
            // counting in later tests.
            SceneManager.SceneLoaded -= Count;
        }
    }
}
