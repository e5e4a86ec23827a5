/*
 * Checks the samples that AudioMixer produces, without running frames. Each test starts sources on
 * a stereo 44100 Hz device, unless it installs another, and calls Render, which both fills a
 * buffer and moves playback forward. Successive renders in one test therefore continue where the
 * last one stopped. Constant clips make the expected sums exact, while sine clips are used where
 * pitch and length matter.
 */
using AnimalDiner.Engine.Audio;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;

namespace AnimalDiner.Engine.Tests.Audio;

/// <summary>The mix itself: rate and channel conversion, volume, mute, summing and looping.</summary>
public sealed class AudioMixerRenderTests
{
    private static readonly string OggFixture = Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", "tone-stereo-48k.ogg");

    public AudioMixerRenderTests()
    {
        EngineHarness.StartFresh();
        AudioMixer.UseDevice(new RecordingAudioDevice(44100, 2));
    }

    [Fact]
    public void A_mono_clip_at_half_the_mix_rate_plays_at_its_own_pitch_and_length_on_both_channels()
    {
        var clip = new AudioClip("tone", WavFixture.SineSamples(441, 0.5f, 22050, 0.8f), 1, 22050);
        Play(clip, volume: 0.5f);

        var mix = Render(1f);
        var left = Signal.Channel(mix, 2, 0);
        var right = Signal.Channel(mix, 2, 1);

        Assert.Equal(left, right);
        // Half a second must last 22050 output frames although the clip has only half as many. The
        // small slack covers the interpolated ends and samples near zero.
        Assert.InRange(Signal.SoundingLength(left), 22050 - 4, 22050 + 2);
        Assert.InRange(Signal.Frequency(left[..22050], 44100), 436, 446);
        // 0.8 in the clip times a volume of 0.5 gives a peak of 0.4.
        Assert.InRange(Signal.Peak(left), 0.39f, 0.401f);
        Assert.Equal(0, AudioMixer.PlayingCount);
    }

    [Fact]
    public void A_stereo_ogg_at_48k_keeps_its_channels_apart_when_mixed_at_44_1k()
    {
        Play(AudioClip.LoadFile(OggFixture)!);

        var mix = Render(0.5f);
        var left = Signal.Channel(mix, 2, 0);
        var right = Signal.Channel(mix, 2, 1);

        // The fixture lasts 0.25 s, which is 11025 frames at this rate. The frequency checks stop
        // 100 frames earlier so that no silence is measured.
        var sounding = (int)(0.25 * 44100);
        Assert.InRange(Signal.SoundingLength(left), sounding - 50, sounding + 2);
        Assert.InRange(Signal.Frequency(left[..(sounding - 100)], 44100), 430, 450);
        Assert.InRange(Signal.Frequency(right[..(sounding - 100)], 44100), 865, 895);
    }

    [Fact]
    public void Sources_add_up_by_volume_mute_drops_one_and_the_sum_is_clipped()
    {
        var a = Play(Constant("a", 0.25f), volume: 0.5f);
        var b = Play(Constant("b", 0.25f), volume: 1f);
        var c = Play(Constant("c", 0.9f), volume: 1f);
        c.Mute = true;

        // 0.25 * 0.5 + 0.25 * 1 = 0.375, with nothing from the muted source.
        Assert.All(Render(0.01f), s => Assert.Equal(0.375f, s, 5));

        c.Mute = false;
        // The sum is now 0.375 + 0.9 = 1.275, which must be held at 1.
        Assert.All(Render(0.01f), s => Assert.Equal(1f, s));

        a.Stop();
        b.Volume = 0f;
        // One source is stopped and another has volume 0, so only the 0.9 remains.
        Assert.All(Render(0.01f), s => Assert.Equal(0.9f, s, 5));
    }

    [Fact]
    public void A_looped_clip_wraps_around_without_a_gap()
    {
        // The clip is about a tenth as long as the render, so playback wraps repeatedly. A missed
        // or blended sample at a wrap would break the constant 0.5.
        var source = Play(Constant("hum", 0.5f, seconds: 0.01f));
        source.Loop = true;

        var mix = Render(0.1f);

        Assert.All(mix, s => Assert.Equal(0.5f, s, 5));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_mono_device_gets_the_average_of_a_stereo_clip()
    {
        AudioMixer.UseDevice(new RecordingAudioDevice(22050, 1));
        // Four frames of 0.8 left and 0.2 right, each averaging 0.5. Clip and device share one
        // rate, so only the channel conversion is at work.
        Play(new AudioClip("lr", new[] { 0.8f, 0.2f, 0.8f, 0.2f, 0.8f, 0.2f, 0.8f, 0.2f }, 2, 22050));

        var mix = new float[4];
        AudioMixer.Render(mix);

        Assert.All(mix[..3], s => Assert.Equal(0.5f, s, 5));
    }

    [Fact]
    public void Render_moves_playback_on_exactly_as_far_as_it_mixed()
    {
        var source = Play(Constant("c", 0.1f, seconds: 2f));
        // 4410 frames of two channels are 0.1 s. Counting samples instead of frames would move the
        // source on by 0.2 s.
        var mix = new float[4410 * 2];
        AudioMixer.Render(mix);

        Assert.Equal(0.1f, source.Time, 5);
    }

    private static AudioSource Play(AudioClip clip, float volume = 1f)
    {
        var source = new SceneObject(clip.Name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.Play();
        return source;
    }

    private static AudioClip Constant(string name, float value, float seconds = 1f) =>
        new(name, Enumerable.Repeat(value, (int)(seconds * 44100)).ToArray(), 1, 44100);

    /// <summary>
    /// Rounds to whole frames before multiplying by the channels, so the buffer never ends inside a
    /// frame. Rate and channels come from the mixer, so they match the device in use.
    /// </summary>
    private static float[] Render(float seconds)
    {
        var mix = new float[(int)(seconds * AudioMixer.SampleRate) * AudioMixer.Channels];
        AudioMixer.Render(mix);
        return mix;
    }
}
