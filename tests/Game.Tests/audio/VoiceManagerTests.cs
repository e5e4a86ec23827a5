/*
 * Covers the voice player: lists of names played one after another, the ways a list can end, and
 * the captions shown with each voice. Start builds the player on a fresh engine, and the tests
 * then advance host time and compare the mixer's recorded starts with the player's Index and
 * IsFinishEffect. Times are chosen just before and just after clip ends, so changing clip lengths
 * can affect the fixed waits. Caption tests also depend on the language and caption switch, which
 * they set themselves.
 */
using AnimalDiner.Engine.Audio;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.Tests.audio;

public class VoiceManagerTests
{
    private static readonly string[] Three = { "欢迎光临", "真好吃", "哈哈哈哈" };

    /// <summary>
    /// The AudioSource is added before the VoiceManager on the same object, and one frame runs
    /// before the instance is handed out.
    /// </summary>
    private static (HeadlessHost Host, VoiceManager Voice) Start()
    {
        var host = EngineHarness.StartFresh();
        using (GameLoop.BeginBuild())
        {
            var obj = new SceneObject("VoiceManager");
            obj.AddComponent<AudioSource>();
            obj.AddComponent<VoiceManager>();
        }

        host.Frame();
        return (host, VoiceManager.Instance!);
    }

    /// <summary>
    /// Names of the clips started since the engine was reset, in order; a clip that was stopped
    /// early is still listed.
    /// </summary>
    private static List<string> Started() => AudioMixer.Recording!.Started.Select(e => e.ClipName).ToList();

    [Fact]
    public void AThreeNameListPlaysBackToBackThenFinishes()
    {
        var (host, voice) = Start();
        voice.PlayVoices(Three);
        Assert.Equal(0, voice.Index);
        Assert.False(voice.IsFinishEffect);

        var total = Three.Sum(n => voice.Voices[n].Length);
        // Stopping 0.1 s short of the summed lengths shows that the last clip has started without
        // the list being finished. The next 0.3 s goes about 0.2 s past the end.
        host.RunSeconds(total - 0.1f);
        Assert.Equal(Three, Started());
        Assert.False(voice.IsFinishEffect);

        host.RunSeconds(0.3f);
        Assert.True(voice.IsFinishEffect);
        Assert.Equal(VoiceManager.NoList, voice.Index);
        Assert.Null(voice.VoiceSource!.Clip);

        // the next list begins at its first name
        voice.PlayVoices(new List<string> { "味道真棒", "真好吃" });
        Assert.Equal(0, voice.Index);
        Assert.Equal("味道真棒", Started().Last());
    }

    [Fact]
    public void AnUnknownNameHaltsTheListAndTheNextListStartsThere()
    {
        var (host, voice) = Start();
        Assert.Null(voice.PlayVoices("没有这句"));

        voice.PlayVoices(new List<string> { "真好吃", "没有这句", "哈哈哈哈" });
        host.RunSeconds(2f);
        Assert.Equal(new[] { "真好吃" }, Started());
        // The halted list keeps its position instead of returning to NoList, and it does not count
        // as finished. That kept position is what the next list starts from.
        Assert.Equal(1, voice.Index);
        Assert.False(voice.IsFinishEffect);

        voice.PlayVoices(Three);
        Assert.Equal("真好吃", Started().Last()); // position 1 of the new list
    }

    [Fact]
    public void StopDelayCallVoicesEndsAListEarlyButStopVoiceDoesNot()
    {
        var (host, voice) = Start();
        voice.PlayVoices(Three);
        host.RunSeconds(0.2f);
        // StopVoice silences the source but leaves the scheduled step to the next name in place,
        // so the second voice still starts.
        voice.StopVoice();
        Assert.False(voice.VoiceSource!.IsPlaying);
        host.RunSeconds(1.2f);
        Assert.Equal(Three[..2], Started()); // the list went on

        // This call cancels the pending step, so the third name is never started in the 3 s that
        // follow. The position is reset, yet IsFinishEffect stays false because the list did not
        // run to its end.
        voice.StopDelayCallVoices();
        host.RunSeconds(3f);
        Assert.Equal(Three[..2], Started());
        Assert.Equal(VoiceManager.NoList, voice.Index);
        Assert.False(voice.IsFinishEffect);
    }

    [Fact]
    public void ALaterCopyRemovesItselfAndTheMuteStaysOnTheSource()
    {
        var (host, voice) = Start();
        Assert.True(voice.Voices.Count > 40);
        // The mute is set before the copy is created, so the later check also shows that the
        // copy's arrival did not undo it.
        voice.ChangeVoiceMuteState(true);
        var copy = new SceneObject("VoiceManager 2");
        copy.AddComponent<AudioSource>();
        copy.AddComponent<VoiceManager>();
        host.Frame();

        Assert.Same(voice, VoiceManager.Instance);
        Assert.True(copy.IsDestroyed);
        voice.PlayVoices("欢迎光临");
        Assert.True(AudioMixer.Recording!.LastStarted!.Muted);
    }

    [Fact]
    public void EnglishShowsTheSubtitleForTheClipsLength()
    {
        var (host, voice) = Start();
        LanguageLocalization.SetLanguage("English", true);
        var clip = voice.PlayVoices("欢迎光临")!;
        Assert.Equal("Welcome!", SubtitleBar.Current!.Text);
        Assert.Equal("Welcome!", SubtitleBar.Current.Line!.Value);
        Assert.True(SubtitleBar.Current.Line.SceneObject.ActiveInHierarchy);

        // The caption is followed in real seconds: still shown 0.1 s before the clip's end and
        // cleared 0.1 s after it.
        host.RunRealSeconds(clip.Length - 0.1f);
        Assert.Equal("Welcome!", SubtitleBar.Current.Text);
        host.RunRealSeconds(0.2f);
        Assert.Null(SubtitleBar.Current.Text);
        // Clearing the text also has to hide the line's object, not just leave it blank.
        Assert.False(SubtitleBar.Current.Line.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void CaptionsOfEitherLanguageShowUnlessTheCaptionsSwitchIsOff()
    {
        var (_, voice) = Start();
        LanguageLocalization.SetLanguage("Chinese", false);
        voice.PlayVoices("哎呀芹菜撞到刀柄了");
        // The caption differs from the clip name here, which shows that it is looked up and not
        // simply copied from the name.
        Assert.Equal("哎呀，芹菜撞到刀刃了", SubtitleBar.Current!.Text);

        SubtitleBar.CaptionsOn = false;
        voice.PlayVoices("真好吃");
        Assert.Null(SubtitleBar.Current.Text);
        // The fallback is 1, so reading 0 proves that the switch was actually stored.
        Assert.Equal(0, AnimalDiner.Engine.Platform.Prefs.GetInt(SubtitleBar.CaptionsKey, 1));

        // the switch governs the English subtitles too
        LanguageLocalization.SetLanguage("English", true);
        voice.PlayVoices("真好吃");
        Assert.Null(SubtitleBar.Current.Text);
        // Switching captions back on affects the next voice played; the test plays the line again
        // before expecting text.
        SubtitleBar.CaptionsOn = true;
        voice.PlayVoices("真好吃");
        Assert.Equal("So tasty!", SubtitleBar.Current.Text);
    }
}
