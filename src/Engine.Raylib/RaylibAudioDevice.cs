using AnimalDiner.Engine.Audio;
using AnimalDiner.Engine.Core;
using Raylib_cs;

namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>
/// The speaker: one raylib audio stream of 32-bit float stereo that the engine's mixer fills. Needs no window.
/// Raylib double-buffers the stream; each processed half is refilled from the mix on the main thread.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    /// <summary>Frames per half buffer: about 46 ms at 44.1 kHz, so a frame may take that long without a gap.</summary>
    public const int FramesPerBuffer = 2048;

    private readonly float[] buffer;
    private AudioStream stream;
    private bool open;

    private RaylibAudioDevice(int sampleRate, int channels)
    {
        SampleRate = sampleRate;
        Channels = channels;
        buffer = new float[FramesPerBuffer * channels];
    }

    public string Name => "raylib";

    public int SampleRate { get; }

    public int Channels { get; }

    public bool IsAudible => open;

    /// <summary>
    /// Opens the sound device and makes it the mixer's; when none can be opened the mixer goes silent and one
    /// line says so. Returns whether sound is heard.
    /// </summary>
    public static bool Install()
    {
        if (AudioMixer.Device is RaylibAudioDevice { IsAudible: true })
        {
            return true;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("no audio device could be opened; the game runs without sound");
            AudioMixer.UseDevice(new NullAudioDevice());
            return false;
        }

        var device = new RaylibAudioDevice(AudioMixer.DefaultSampleRate, 2);
        device.stream = Raylib.LoadAudioStream((uint)device.SampleRate, 32, (uint)device.Channels);
        if (!Raylib.IsAudioStreamValid(device.stream))
        {
            Raylib.CloseAudioDevice();
            Log.Warning("the audio device refused a float stereo stream; the game runs without sound");
            AudioMixer.UseDevice(new NullAudioDevice());
            return false;
        }

        device.open = true;
        Raylib.PlayAudioStream(device.stream);
        AudioMixer.UseDevice(device);
        return true;
    }

    /// <summary>Closes the sound device if it is the mixer's; the mixer goes on silently.</summary>
    public static void Shutdown()
    {
        if (AudioMixer.Device is RaylibAudioDevice)
        {
            AudioMixer.UseDevice(new NullAudioDevice());
        }
    }

    public void Pump(double realDelta)
    {
        if (!open)
        {
            return;
        }

        // Both halves are free at the start and after a stall; fill each one that is.
        for (var i = 0; i < 2 && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            AudioMixer.Render(buffer);
            fixed (float* data = buffer)
            {
                Raylib.UpdateAudioStream(stream, data, FramesPerBuffer);
            }
        }
    }

    public void Report(AudioEvent e)
    {
    }

    public void Close()
    {
        if (!open)
        {
            return;
        }

        open = false;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
