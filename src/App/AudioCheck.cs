using System.Diagnostics;
using AnimalDiner.Engine.Audio;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.RaylibBackend;

namespace AnimalDiner.App;

/// <summary>
/// Plays one clip through the real sound device with no window, so a script can record the sound server and
/// hear it. Exit codes: 0 played, 2 clip not found, 3 no sound device.
/// </summary>
public static class AudioCheck
{
    public static int Run(string clipPathOrResource, float seconds)
    {
        if (!RaylibAudioDevice.Install())
        {
            Console.Error.WriteLine("audio check: no audio device could be opened");
            return 3;
        }

        var clip = File.Exists(clipPathOrResource)
            ? AudioClip.LoadFile(clipPathOrResource)
            : Resources.Load<AudioClip>(clipPathOrResource);
        if (clip == null)
        {
            Console.Error.WriteLine($"audio check: clip {clipPathOrResource} not found");
            RaylibAudioDevice.Shutdown();
            return 2;
        }

        var source = new SceneObject("AudioCheck").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Play();

        var watch = Stopwatch.StartNew();
        var last = 0.0;
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            var now = watch.Elapsed.TotalSeconds;
            GameLoop.Tick(now - last);
            last = now;
            Thread.Sleep(5);
        }

        source.Stop();
        RaylibAudioDevice.Shutdown();
        Console.WriteLine($"audio check: played {clip} for {seconds:0.0} s");
        return 0;
    }
}
