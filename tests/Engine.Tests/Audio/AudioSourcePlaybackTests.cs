/*
 * Follows the state of audio sources over time and the events they leave on the recording device.
 * Tests build a source, start it and let the headless host run frames, which is what moves
 * playback on. They then compare IsPlaying, Time and the recorded events. A clip running out gives
 * Ended, while being cut short gives Stopped, and several tests depend on that difference. Times
 * are mostly checked as ranges because playback is observed only between frames.
 */
using AnimalDiner.Engine.Audio;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;

namespace AnimalDiner.Engine.Tests.Audio;

/// <summary>What the recording device sees as sources play, loop, stop and die.</summary>
public sealed class AudioSourcePlaybackTests
{
    private readonly HeadlessHost host = EngineHarness.StartFresh();

    /// <summary>
    /// Looks up the mixer's device at each use, so it stays right after a second engine start
    /// within a test. It throws if there is no recording device, which names the problem better
    /// than a null reference would.
    /// </summary>
    private static RecordingAudioDevice Recording => AudioMixer.Recording ?? throw new InvalidOperationException("no recording device");

    [Fact]
    public void The_recording_says_which_clip_played_when_and_at_which_volume()
    {
        var effect = Source("按钮", AudioClip.Tone("按钮", 660, 0.2f));
        var music = Source("BGM", AudioClip.Tone("BGM", 220, 3f));
        host.RunSeconds(0.5f);
        // Volume and looping are set before Play because the start event holds the values of that
        // moment.
        effect.Volume = 0.25f;
        effect.Play();
        host.RunSeconds(0.5f);
        music.Volume = 0.5f;
        music.Loop = true;
        music.Play();
        host.Frame();

        var starts = Recording.Started.ToList();
        Assert.Equal(new[] { "按钮", "BGM" }, starts.Select(e => e.ClipName));
        // The effect starts after the first half second and the music after the second. The 0.2 s
        // effect runs out in between, which gives the Ended event checked last.
        Assert.Equal(0.5, starts[0].Time, 2);
        Assert.Equal((0.25f, false), (starts[0].Volume, starts[0].Loop));
        Assert.Equal(1.0, starts[1].Time, 2);
        Assert.Equal((0.5f, true), (starts[1].Volume, starts[1].Loop));
        Assert.Equal("BGM", starts[1].SourceName);
        Assert.Single(Recording.StartsOf("按钮"));
        Assert.Contains(Recording.Events, e => e is { Kind: AudioEventKind.Ended, ClipName: "按钮" });
    }

    [Fact]
    public void A_clip_that_does_not_loop_stops_at_its_length_and_a_looped_one_goes_on()
    {
        var once = Source("once", AudioClip.Tone("once", 440, 0.5f));
        var looped = Source("looped", AudioClip.Tone("looped", 440, 0.5f));
        looped.Loop = true;
        once.Play();
        looped.Play();

        host.RunSeconds(0.45f);
        Assert.True(once.IsPlaying);
        Assert.InRange(once.Time, 0.4f, 0.5f);
        // Brings the total to 0.55 s, just past the 0.5 s clip.
        host.RunSeconds(0.1f);
        Assert.False(once.IsPlaying);
        // Single also shows that the looped source, which passed its own end at the same time,
        // recorded no Ended event.
        var ended = Assert.Single(Recording.Events, e => e.Kind == AudioEventKind.Ended);
        Assert.Equal("once", ended.ClipName);
        Assert.InRange(ended.Time, 0.49, 0.52);

        host.RunSeconds(1.6f);
        Assert.True(looped.IsPlaying);
        // 0.45 + 0.1 + 1.6 = 2.15 s have run, which is four full loops of 0.5 s and 0.15 s into
        // the fifth.
        Assert.InRange(looped.Time, 0.05f, 0.2f);
        Assert.Equal(1, AudioMixer.PlayingCount);
    }

    [Fact]
    public void Stop_ends_playback_and_play_again_restarts_from_the_beginning()
    {
        var source = Source("fx", AudioClip.Tone("fx", 440, 2f));
        source.Play();
        host.RunSeconds(0.5f);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Equal(0, AudioMixer.PlayingCount);
        // Time must still be 0 after more frames, so a stopped source is really no longer moved
        // on.
        host.RunSeconds(0.5f);
        Assert.Equal(0f, source.Time);

        source.Play();
        host.RunSeconds(0.25f);
        // Starting a source that already plays sends it back to 0. The event list below shows this
        // as a second Started with no Stopped before it.
        source.Play();
        Assert.Equal(0f, source.Time);
        Assert.Equal(
            new[] { AudioEventKind.Started, AudioEventKind.Stopped, AudioEventKind.Started, AudioEventKind.Started },
            Recording.Events.Select(e => e.Kind));
    }

    [Fact]
    public void A_muted_source_keeps_playing_and_keeping_time()
    {
        var source = Source("voice", AudioClip.Tone("voice", 440, 1f));
        source.Mute = true;
        source.Play();
        host.RunSeconds(0.5f);

        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.45f, 0.55f);
        // Muting silences the output but leaves Volume alone, so the effective volume is back at 1
        // as soon as Mute is cleared.
        Assert.Equal(0f, source.EffectiveVolume);
        Assert.True(Recording.LastStarted!.Muted);
        source.Mute = false;
        Assert.Equal(1f, source.EffectiveVolume);
    }

    [Theory]
    [InlineData("destroy object")]
    [InlineData("destroy source")]
    [InlineData("destroy parent")]
    [InlineData("deactivate object")]
    public void A_destroyed_or_deactivated_source_stops(string how)
    {
        // Parent, object and source form a chain, so playback has to stop whichever of the three
        // is destroyed.
        var parent = new SceneObject("pool");
        var obj = new SceneObject("entry", parent);
        var source = obj.AddComponent<AudioSource>();
        source.Clip = AudioClip.Tone("long", 440, 5f);
        // A looped clip can't run out by itself, so the end of playback must come from the case
        // under test.
        source.Loop = true;
        source.Play();
        host.RunSeconds(0.2f);

        switch (how)
        {
            case "destroy object": SceneObject.Destroy(obj); break;
            case "destroy source": SceneObject.Destroy(source); break;
            case "destroy parent": SceneObject.Destroy(parent); break;
            default: obj.SetActive(false); break;
        }

        // The frame gives the engine a chance to carry out the removal before the result is
        // checked.
        host.Frame();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, AudioMixer.PlayingCount);
        Assert.Equal(AudioEventKind.Stopped, Recording.Events[^1].Kind);
    }

    [Fact]
    public void A_source_whose_object_is_reactivated_stays_silent_until_played()
    {
        var source = Source("entry", AudioClip.Tone("fx", 440, 1f));
        source.Play();
        // Going inactive ends playback for good; becoming active again does not resume it, since
        // PlayOnCreation is off.
        source.SceneObject.SetActive(false);
        source.SceneObject.SetActive(true);
        host.Frame();

        Assert.False(source.IsPlaying);
        source.Play();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Time_scale_does_not_slow_or_freeze_audio()
    {
        var source = Source("fx", AudioClip.Tone("fx", 440, 0.5f));
        Time.TimeScale = 0f;
        source.Play();
        // Game time stands still at scale 0, so the host is moved by real seconds. The two runs
        // make 0.6 s, enough to finish the 0.5 s clip.
        host.RunRealSeconds(0.3f);
        Assert.InRange(source.Time, 0.28f, 0.32f);
        host.RunRealSeconds(0.3f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_goes_on_from_there()
    {
        var source = Source("fx", AudioClip.Tone("fx", 440, 1f));
        source.Play();
        host.RunSeconds(0.3f);
        source.Pause();
        var held = source.Time;
        // The pause is longer than the whole clip, so a position that kept moving would be
        // noticed. After resuming, about 0.6 of the 1 s has been played and the source is still
        // going.
        host.RunSeconds(2f);

        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(held, source.Time);
        source.UnPause();
        host.RunSeconds(0.3f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, held + 0.25f, held + 0.35f);
    }

    [Fact]
    public void Play_on_creation_is_off_by_default_and_plays_on_activation_when_set()
    {
        var clip = AudioClip.Tone("fx", 440, 1f);
        var plain = new SceneObject("plain").AddComponent<AudioSource>();
        Assert.False(plain.PlayOnCreation);

        var obj = new SceneObject("auto");
        // The object is switched off before the source is added, so clip and flag can be set
        // before its first activation.
        obj.SetActive(false);
        var auto = obj.AddComponent<AudioSource>();
        auto.Clip = clip;
        auto.PlayOnCreation = true;
        host.Frame();
        Assert.False(auto.IsPlaying);

        obj.SetActive(true);
        // Checked without running a frame: activation itself starts playback.
        Assert.True(auto.IsPlaying);
        Assert.Equal("fx", Assert.Single(Recording.Started).ClipName);
    }

    [Fact]
    public void Playing_without_a_clip_or_on_an_inactive_object_is_refused_loudly()
    {
        var empty = new SceneObject("empty").AddComponent<AudioSource>();
        empty.Play();
        var hidden = Source("hidden", AudioClip.Tone("fx", 440, 1f));
        hidden.SceneObject.SetActive(false);
        hidden.Play();

        Assert.False(empty.IsPlaying);
        Assert.False(hidden.IsPlaying);
        // A refused Play leaves no event at all; the only trace is a log line naming the object.
        Assert.Empty(Recording.Events);
        Assert.True(Log.Contains("audio source on empty has no clip"));
        Assert.True(Log.Contains("audio source on hidden is inactive"));
    }

    [Fact]
    public void Giving_a_playing_source_another_clip_stops_the_old_one()
    {
        var source = Source("voice", AudioClip.Tone("first", 440, 1f));
        source.Play();
        host.RunSeconds(0.2f);
        source.Clip = AudioClip.Tone("second", 440, 1f);

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // The event must carry the name of the old clip, although the source already holds the new
        // one. The new clip waits for its own Play.
        Assert.Equal((AudioEventKind.Stopped, "first"), (Recording.Events[^1].Kind, Recording.Events[^1].ClipName));
    }

    /// <summary>
    /// NaN needs its own case because Math.Clamp passes it through unchanged, and a NaN volume
    /// would spoil every sample it is multiplied with.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_stays_between_zero_and_one(float set, float expected)
    {
        var source = new SceneObject("s").AddComponent<AudioSource>();
        source.Volume = set;
        Assert.Equal(expected, source.Volume);
    }

    [Fact]
    public void A_fresh_engine_start_forgets_earlier_sources_and_events()
    {
        var source = Source("fx", AudioClip.Tone("fx", 440, 5f));
        source.Play();
        // The 5 s clip is still playing here, so the zero count comes from the restart and not
        // from the clip ending.
        EngineHarness.StartFresh();

        Assert.Equal(0, AudioMixer.PlayingCount);
        Assert.Empty(Recording.Events);
    }

    /// <summary>
    /// Gives a source with its clip set but not started, so tests can change volume, mute or
    /// looping before Play.
    /// </summary>
    private static AudioSource Source(string objectName, AudioClip clip)
    {
        var source = new SceneObject(objectName).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
