/*
 * Exercises the audio service through its public calls and reads the results back from stored
 * preferences, live sources, the effect pool and the mixer's recording. Each test calls Start,
 * which resets the engine, optionally seeds preferences, and only then creates the service, since
 * stored volumes decide whether it begins muted. Host time is then advanced where clips must end
 * or scenes must change. Muting is checked both in the preferences and on sources that are already
 * playing.
 */
using AnimalDiner.Engine.Audio;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.audio;

namespace AnimalDiner.Game.Tests.audio;

public class AudioManagerTests
{
    /// <summary>
    /// The order matters: StartFresh comes first so that the seeded preferences land in the new
    /// session, and setPrefs runs before the component exists so that the service finds them when
    /// it starts.
    /// </summary>
    private static (HeadlessHost Host, AudioManager Audio) Start(Action? setPrefs = null, bool muteVoiceForever = false)
    {
        var host = EngineHarness.StartFresh();
        setPrefs?.Invoke();
        using (GameLoop.BeginBuild())
        {
            // The flag is assigned inside the build scope, so it is already set when the scope
            // closes and the caller first sees the instance.
            new SceneObject("AudioManager").AddComponent<AudioManager>().muteVoiceForever = muteVoiceForever;
        }

        return (host, AudioManager.Instance);
    }

    [Fact]
    public void FirstRunWritesTheDefaultsAndNothingIsMuted()
    {
        var (_, audio) = Start();
        // The fallback of -1 is no valid volume, so a default that was never written cannot pass
        // for a stored one.
        Assert.Equal(0.5f, Prefs.GetFloat("BGMVolume", -1));
        Assert.Equal(1f, Prefs.GetFloat("EffectVolume", -1));
        Assert.Equal(1f, Prefs.GetFloat("VoiceVolume", -1));
        Assert.False(audio.IsMuteBGM() || audio.IsMuteEffect() || audio.IsMuteVoice());
    }

    [Fact]
    public void AStoredZeroStartsMutedAndTheClickRecoversTheLiveVolume()
    {
        var (host, audio) = Start(() => Prefs.SetFloat("BGMVolume", 0f));
        Assert.True(audio.IsMuteBGM());
        Assert.False(audio.IsMuteEffect());

        var music = audio.PlayBGM("BGM")!;
        Assert.True(music.IsPlaying && music.Loop);
        Assert.Equal(0f, music.Volume);

        // Unmuting from a stored 0 has no earlier volume to return to, so the default 0.5 is used,
        // both in the preferences and on the source that is already playing.
        audio.OnClickBGM();
        Assert.False(audio.IsMuteBGM());
        Assert.Equal(0.5f, Prefs.GetFloat("BGMVolume"));
        Assert.Equal(0.5f, music.Volume);

        audio.OnClickBGM();
        Assert.Equal(0f, music.Volume);
        host.Frame();
        Assert.Contains("\"BGMVolume\"", File.ReadAllText(Prefs.FilePath)); // the mute outlives a restart
    }

    [Fact]
    public void OverlappingEffectsTakeTwoEntriesAndALaterOneReusesTheFirst()
    {
        var (host, audio) = Start();
        var first = audio.PlayEffect("按钮", false)!;
        // No time passes between the two calls, so the first entry is still busy and the pool has
        // to grow to two.
        var second = audio.PlayEffect("按钮", false)!;
        Assert.NotSame(first, second);
        Assert.Equal(2, audio.EffectPool.Count);
        Assert.All(audio.EffectPool, e => Assert.Equal("按钮", e.obj.Name));

        host.RunSeconds(0.3f); // both clips (0.11 s) are over and their entries freed
        Assert.All(audio.EffectPool, e => Assert.False(e.obj.ActiveSelf));

        // Both entries are free by now and the first is taken; its object is renamed to the new
        // clip, which is how entries are identified by name.
        var third = audio.PlayEffect("切", false)!;
        Assert.Same(first, third);
        Assert.Equal("切", audio.EffectPool[0].obj.Name);
        Assert.Equal(2, audio.EffectPool.Count);
    }

    [Fact]
    public void StopEffectEndsALoopAndStillFindsTheFreedEntry()
    {
        var (host, audio) = Start();
        var sizzle = audio.PlayEffect("煎", true)!;
        host.RunSeconds(3f); // longer than the clip: a loop has no release sequence
        Assert.True(sizzle.IsPlaying);

        // The result tells whether an entry of that name exists, not whether it was sounding. The
        // second call therefore still returns true for the freed entry, while a name that was
        // never played returns false.
        Assert.True(audio.StopEffect("煎"));
        Assert.False(sizzle.IsPlaying);
        Assert.False(audio.EffectPool[0].obj.ActiveSelf);
        Assert.True(audio.StopEffect("煎"));
        Assert.False(audio.StopEffect("切"));
        Assert.Single(audio.EffectPool);
    }

    [Fact]
    public void MutingEffectsSilencesAPlayingOneAndNewOnesPlayAtZero()
    {
        var (_, audio) = Start();
        // The clip has to be still playing when the mute is clicked, because the test shows that
        // muting sets the volume to 0 and lets playback continue.
        var long1 = audio.PlayEffect("小游戏通关", false)!;
        Assert.Equal(1f, long1.Volume);

        audio.OnClickEffect();
        Assert.True(audio.IsMuteEffect());
        Assert.Equal(0f, long1.Volume);
        Assert.True(long1.IsPlaying);
        Assert.Equal(0f, audio.PlayEffect("按钮", false)!.Volume);
        Assert.Equal(0f, Prefs.GetFloat("EffectVolume", -1));

        audio.OnClickEffect();
        // Unmuting reaches both pool entries, including the one that was started while effects
        // were muted.
        Assert.All(audio.EffectPool, e => Assert.Equal(1f, e.audio.Volume));
        Assert.Equal(1f, Prefs.GetFloat("EffectVolume", -1));
    }

    [Fact]
    public void MuteVoiceForeverKeepsThePoolVoicesMuted()
    {
        var (_, audio) = Start(muteVoiceForever: true);
        Assert.True(audio.IsMuteVoice());
        Assert.Equal(0f, Prefs.GetFloat("VoiceVolume", -1));

        // The click would normally toggle the mute; with the flag set, the voice stays muted and
        // the stored volume stays 0.
        audio.OnClickVoice();
        Assert.True(audio.IsMuteVoice());
        Assert.Equal(0f, Prefs.GetFloat("VoiceVolume", -1));
        Assert.Equal(0f, audio.PlayVoice("欢迎光临")!.Volume);
    }

    [Fact]
    public void AMissingClipIsLoggedAndNothingPlays()
    {
        var (_, audio) = Start();
        Assert.Null(audio.PlayEffect("没有这个声音", false));
        Assert.Null(audio.PlayBGM("没有这个音乐"));
        Assert.True(Log.Contains("找不到音频文件没有这个声音"));
        Assert.True(Log.Contains("找不到音频文件没有这个音乐"));
        // A failed lookup leaves no trace in the service: no pool entry is used and no music
        // object is created.
        Assert.Empty(audio.EffectPool);
        Assert.Null(audio.BGMObject);
    }

    [Fact]
    public void TheServiceAndItsMusicOutliveSceneLoadsAndALaterCopyRemovesItself()
    {
        var (host, audio) = Start();
        // The next scene builds its own AudioManager, which gives the surviving one a rival to
        // outlive.
        SceneManager.Register("audio-next", scene => new SceneObject("AudioManager").AddComponent<AudioManager>(), "test");
        var music = audio.PlayBGM("BGM")!;
        audio.PlayEffect("煎", true);

        SceneManager.LoadScene("audio-next");
        host.Frames(2);

        Assert.Same(audio, AudioManager.Instance);
        Assert.False(audio.IsDestroyed);
        // Inactive objects are included, so a copy that was merely switched off would still be
        // counted and fail the test.
        Assert.Single(SceneObject.FindComponents<AudioManager>(includeInactive: true));
        Assert.True(music.IsPlaying);
        Assert.True(audio.EffectPool[0].audio.IsPlaying);

        // asking for the same music again restarts it on the same source
        host.RunSeconds(0.5f);
        Assert.Same(music, audio.PlayBGM("BGM"));
        Assert.True(music.Time < 0.1f);
        // Two starts are expected: the first PlayBGM and the restart. The scene load itself must
        // not add one.
        Assert.Equal(2, AudioMixer.Recording!.StartsOf("BGM").Count);
    }
}
