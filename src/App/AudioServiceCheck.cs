using System.Diagnostics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.RaylibBackend;
using AnimalDiner.Game.audio;

namespace AnimalDiner.App;

/// <summary>
/// The game's own audio service on the real sound device, no window: the music "BGM" for 1.5 s, a quiet
/// half second, then the button click "按钮" alone, so a recording of the sound server shows both apart.
/// Exit codes: 0 played, 2 a clip is missing, 3 no sound device.
/// </summary>
public static class AudioServiceCheck
{
    public static int Run()
    {
        if (!RaylibAudioDevice.Install())
        {
            Console.Error.WriteLine("audio service check: no audio device could be opened");
            return 3;
        }

        var audio = AudioManager.Instance;
        var result = 0;
        var music = audio.PlayBGM("BGM");
        if (music == null)
        {
            result = 2;
        }

        var watch = Stopwatch.StartNew();
        var last = 0.0;
        var clicked = false;
        // The device runs on well past the click: the sound server plays what was mixed most of a second later,
        // and shutting it down a second after the click left only tens of milliseconds to spare.
        while (result == 0 && watch.Elapsed.TotalSeconds < 3.6)
        {
            var now = watch.Elapsed.TotalSeconds;
            if (now >= 1.5 && music!.IsPlaying)
            {
                music.Stop();
            }

            if (now >= 2.0 && !clicked)
            {
                clicked = true;
                result = audio.PlayEffect("按钮", false) == null ? 2 : 0;
            }

            GameLoop.Tick(now - last);
            last = now;
            Thread.Sleep(5);
        }

        RaylibAudioDevice.Shutdown();
        Console.WriteLine(result == 0 ? "audio service check: played BGM and 按钮" : "audio service check: a clip is missing");
        return result;
    }
}
