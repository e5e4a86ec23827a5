/*
 * Measures how far a steady source is turned down while a voice plays over it. The host runs
 * frames, the mixer feeds a mono recording device, and the tests examine the captured samples
 * afterwards. Levels turns the capture into one number per 100 sample window, where 1 is the
 * undisturbed level; Mean and First then read that array by time in seconds. Times in the tests
 * count from the start of the capture, so the run lengths and the measured spans must be changed
 * together.
 */
using AnimalDiner.Engine.Audio;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;

namespace AnimalDiner.Engine.Tests.Audio;

/// <summary>
/// Ducking as heard: the mix captured by the recording device while a steady source (a constant level) plays
/// and a voice (a 441 Hz tone, which averages out over whole periods) speaks over it.
/// </summary>
public sealed class AudioDuckingTests
{
    private const int Rate = 44100;
    private const int Window = 100; // one period of the voice's tone: its mean is 0
    /// <summary>
    /// Together with the voice's 0.3 the peak is 0.7, below the clipping limit of 1. Clipping would
    /// cut only the tops of the tone and shift the mean that the tests rely on.
    /// </summary>
    private const float Steady = 0.4f;

    private readonly HeadlessHost host = EngineHarness.StartFresh();
    private readonly RecordingAudioDevice device = new(Rate, 1) { CaptureMix = true };

    /// <summary>
    /// Runs after the field initialisers, so the fresh engine start has already happened when the
    /// capturing device is put in place.
    /// </summary>
    public AudioDuckingTests() => AudioMixer.UseDevice(device);

    /// <summary>
    /// The last number is the expected share of the steady level. It drops only when the source is
    /// Ducked, ducking is enabled and the voice can be heard.
    /// </summary>
    public static TheoryData<string, AudioDuckRole, bool, bool, float> Cases => new()
    {
        { "music under a voice", AudioDuckRole.Ducked, true, false, AudioDucking.DefaultLevel },
        { "an effect under a voice", AudioDuckRole.None, true, false, 1f },
        { "music with ducking off", AudioDuckRole.Ducked, false, false, 1f },
        { "music under a muted voice", AudioDuckRole.Ducked, true, true, 1f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_steady_source_keeps_this_share_of_its_level_while_the_voice_speaks(string what, AudioDuckRole role, bool ducking, bool voiceMuted, float expected)
    {
        AudioMixer.Ducking.Enabled = ducking;
        Play(role);
        host.RunSeconds(0.5f);
        var voice = Voice(1f);
        voice.Mute = voiceMuted;
        voice.Play();
        host.RunSeconds(2f);

        var level = Levels();
        // The voice sounds from 0.5 to 1.5 s. With a fall of 0.15 s and a rise of 0.5 s the level
        // moves until 0.65 and again from 1.5 to 2.0, so the three spans keep clear of both ramps.
        Assert.True(Near(Mean(level, 0.1, 0.5), 1f), $"{what}: {Mean(level, 0.1, 0.5):0.000} before the voice");
        Assert.True(Near(Mean(level, 0.8, 1.45), expected), $"{what}: {Mean(level, 0.8, 1.45):0.000} during the voice, expected {expected}");
        Assert.True(Near(Mean(level, 2.1, 2.5), 1f), $"{what}: {Mean(level, 2.1, 2.5):0.000} after the voice");
    }

    [Fact]
    public void Music_falls_over_0_15_s_holds_while_the_voice_speaks_and_comes_back_over_0_5_s()
    {
        Play(AudioDuckRole.Ducked);
        host.RunSeconds(0.5f);
        Voice(1f).Play();
        host.RunSeconds(2f);

        var level = Levels();
        // Each search starts where the previous one ended, so the four times come in order. The
        // 0.01 margins ignore tiny deviations, but also cut off both ends of each ramp, which is
        // why the spans below are allowed to come out slightly under 0.15 and 0.5 s.
        var fallStart = First(level, 0, l => l < 0.99f);
        var fallEnd = First(level, fallStart, l => l < AudioDucking.DefaultLevel + 0.01f);
        var riseStart = First(level, fallEnd, l => l > AudioDucking.DefaultLevel + 0.01f);
        var riseEnd = First(level, riseStart, l => l > 0.99f);

        Assert.InRange(fallStart, 0.49, 0.53);
        Assert.InRange(fallEnd - fallStart, 0.13, 0.16);
        Assert.InRange(riseStart - fallStart, 0.98, 1.02); // as long as the voice
        Assert.InRange(riseEnd - riseStart, 0.47, 0.51);

        // linear in gain: halfway down at half the fall time
        Assert.InRange(Mean(level, fallStart + 0.07, fallStart + 0.08), 0.64f, 0.71f);
    }

    [Fact]
    public void A_second_voice_before_the_music_recovered_keeps_it_down_and_switching_off_mid_voice_brings_it_back()
    {
        Play(AudioDuckRole.Ducked);
        Voice(0.5f).Play();
        host.RunSeconds(0.7f); // the first voice ended 0.2 s ago: the music is on its way up
        Voice(0.6f).Play();
        host.RunSeconds(0.4f);
        // The second voice runs from 0.7 to 1.3 s and this happens at 1.1, while it still speaks.
        // A recovery starting here is complete by 1.6; one that waited for the voice to end would
        // last until 1.8 and spoil the mean taken from 1.7.
        AudioMixer.Ducking.Enabled = false;
        host.RunSeconds(0.8f);

        var level = Levels();
        Assert.InRange(Mean(level, 0.65, 0.7), 0.45f, 0.7f);
        Assert.True(Near(Mean(level, 0.95, 1.1), AudioDucking.DefaultLevel), $"{Mean(level, 0.95, 1.1):0.000} under the second voice");
        Assert.True(Near(Mean(level, 1.7, 1.9), 1f), $"{Mean(level, 1.7, 1.9):0.000} after ducking was switched off");
    }

    private static bool Near(float actual, float expected) => Math.Abs(actual - expected) < 0.015f;

    private static AudioSource Play(AudioDuckRole role)
    {
        var source = new SceneObject("steady").AddComponent<AudioSource>();
        // One second of a constant value, looped, so the wrap makes no step in the level.
        source.Clip = new AudioClip("steady", Enumerable.Repeat(Steady, Rate).ToArray(), 1, Rate);
        source.Loop = true;
        source.DuckRole = role;
        source.Play();
        return source;
    }

    /// <summary>
    /// Returns the source without starting it, so a test can mute it first.
    /// </summary>
    private static AudioSource Voice(float seconds)
    {
        var source = new SceneObject("voice").AddComponent<AudioSource>();
        source.Clip = AudioClip.Tone("voice", 441, seconds, Rate, 0.3f);
        source.DuckRole = AudioDuckRole.Trigger;
        return source;
    }

    // The steady source's share of its level per window, from the captured mix.
    private float[] Levels()
    {
        var mix = device.Mix;
        // The device is mono, so one sample is one frame. Integer division drops an incomplete
        // window at the end, whose tone would not average out.
        var levels = new float[mix.Count / Window];
        for (var w = 0; w < levels.Length; w++)
        {
            var sum = 0.0;
            for (var i = 0; i < Window; i++)
            {
                sum += mix[(w * Window) + i];
            }

            // Dividing by the window size gives the mean, in which the voice cancels out; dividing
            // by Steady then gives the share, so 0.2 in the mix reads as 0.5.
            levels[w] = (float)(sum / Window / Steady);
        }

        return levels;
    }

    /// <summary>
    /// Converts seconds to window numbers, rounding down: 0.5 s is window 220. The end is
    /// exclusive, and the span must cover at least one window because Average throws on an empty
    /// array.
    /// </summary>
    private static float Mean(float[] levels, double from, double to)
    {
        var a = (int)(from * Rate / Window);
        var b = (int)(to * Rate / Window);
        return levels[a..b].Average();
    }

    /// <summary>
    /// Gives the start time of the first matching window, so results move in steps of about 2.3 ms.
    /// NaN means no window matched, and it fails the range checks.
    /// </summary>
    private static double First(float[] levels, double from, Func<float, bool> test)
    {
        for (var w = (int)(from * Rate / Window); w < levels.Length; w++)
        {
            if (test(levels[w]))
            {
                return w * Window / (double)Rate;
            }
        }

        return double.NaN;
    }
}
