using System.Diagnostics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.RaylibBackend;
using AnimalDiner.Game.audio;

namespace AnimalDiner.App;

/// <summary>
/// The game's music and a spoken prompt on the real sound device, no window: "BGM" alone for 2 s, then the
/// longest prompt over it through the voice player, then the music alone again for 2 s, so a recording of
/// the sound server shows how far the music stepped back. Prints when the prompt started and how long it is.
/// Exit codes: 0 played, 2 a clip is missing, 3 no sound device.
/// </summary>
public static class DuckingCheck
{
    public const string Prompt = "从上往下拉动刀子，切掉芹菜头，避免芹菜碰到刀柄哦";
    private const double PromptAt = 2.0;

    public static int Run()
    {
        if (!RaylibAudioDevice.Install())
        {
            Console.Error.WriteLine("ducking check: no audio device could be opened");
            return 3;
        }

        var voiceObject = new SceneObject("VoiceManager");
        voiceObject.AddComponent<Engine.Audio.AudioSource>();
        var voices = voiceObject.AddComponent<VoiceManager>();
        var music = AudioManager.Instance.PlayBGM("BGM");
        if (music == null || !voices.Voices.ContainsKey(Prompt))
        {
            RaylibAudioDevice.Shutdown();
            Console.Error.WriteLine("ducking check: a clip is missing");
            return 2;
        }

        var watch = Stopwatch.StartNew();
        var last = 0.0;
        var end = double.MaxValue;
        while (watch.Elapsed.TotalSeconds < end)
        {
            var now = watch.Elapsed.TotalSeconds;
            if (now >= PromptAt && end == double.MaxValue)
            {
                var clip = voices.PlayVoices(Prompt)!;
                end = now + clip.Length + 2.0;
                Console.WriteLine($"ducking check: prompt at {now:0.000} s for {clip.Length:0.000} s after the music, ducking {(MusicDucking.On ? "on" : "off")}");
            }

            GameLoop.Tick(now - last);
            last = now;
            Thread.Sleep(5);
        }

        RaylibAudioDevice.Shutdown();
        return 0;
    }
}
