using AnimalDiner.Engine.Audio;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.audio;

namespace AnimalDiner.Game.Tests.audio;

/// <summary>
/// The game's music steps back under its voices and nothing else does, as heard in the mix: the source the
/// audio service plays (music or a looped effect) is given a steady level, so its share is the mix's mean
/// while a real voice speaks over it.
/// </summary>
public class MusicDuckingTests
{
    private const int Rate = 44100;
    private const float Steady = 0.8f;
    private const string Voice = "欢迎光临";

    public static TheoryData<string, float> Cases => new()
    {
        { "music under a prompt", AudioDucking.DefaultLevel },
        { "music under a pool voice", AudioDucking.DefaultLevel },
        { "an effect under a prompt", 1f },
        { "music under a prompt, ducking switched off in the panel", 1f },
        { "music under a prompt, ducking stored off", 1f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_the_music_drops_under_a_voice_and_only_while_ducking_is_on(string what, float expected)
    {
        var host = EngineHarness.StartFresh();
        var device = new RecordingAudioDevice(Rate, 1) { CaptureMix = true };
        AudioMixer.UseDevice(device);
        if (what.EndsWith("stored off", StringComparison.Ordinal))
        {
            Prefs.SetInt(MusicDucking.Key, 0);
        }

        SpreadUI panel;
        using (GameLoop.BeginBuild())
        {
            new SceneObject("AudioManager").AddComponent<AudioManager>();
            var voice = new SceneObject("VoiceManager");
            voice.AddComponent<AudioSource>();
            voice.AddComponent<VoiceManager>();
            panel = new SceneObject("Settings").AddComponent<SpreadUI>();
        }

        host.Frame();
        var audio = AudioManager.Instance;
        var steady = what.StartsWith("an effect", StringComparison.Ordinal) ? audio.PlayEffect("按钮", true)! : audio.PlayBGM("BGM")!;
        steady.Clip = new AudioClip("steady", Enumerable.Repeat(Steady, Rate).ToArray(), 1, Rate);
        steady.Play();
        if (what.EndsWith("in the panel", StringComparison.Ordinal))
        {
            panel.OnClickDucking(false);
            Assert.Equal(0, Prefs.GetInt(MusicDucking.Key, 1));
        }

        host.RunSeconds(0.5f);
        var start = device.Mix.Count;
        var length = what.Contains("pool voice") ? audio.PlayVoice(Voice)!.Clip!.Length : VoiceManager.Instance!.PlayVoices(Voice)!.Length;
        host.RunSeconds(length + 1f);

        var before = Level(device, 0.1, 0.45, steady.Volume);
        var during = Level(device, (start / (double)Rate) + 0.2, (start / (double)Rate) + length - 0.05, steady.Volume);
        var after = Level(device, (start / (double)Rate) + length + 0.6, (start / (double)Rate) + length + 0.95, steady.Volume);
        Assert.InRange(before, 0.98f, 1.02f);
        Assert.True(Math.Abs(during - expected) < 0.03f, $"{what}: {during:0.000} of its level under the voice, expected {expected}");
        Assert.InRange(after, 0.98f, 1.02f);
    }

    // The steady source's share of its level over a stretch of the mix (a voice averages out to about 0).
    private static float Level(RecordingAudioDevice device, double from, double to, float volume)
    {
        var a = (int)(from * Rate);
        var b = (int)(to * Rate);
        var sum = 0.0;
        for (var i = a; i < b; i++)
        {
            sum += device.Mix[i];
        }

        return (float)(sum / (b - a) / (Steady * volume));
    }
}
