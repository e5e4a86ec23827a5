using System.Diagnostics;
using AnimalDiner.Engine.Audio;
using AnimalDiner.Engine.Core;
using Raylib_cs;

namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>
/// The speaker: one raylib audio stream of 32-bit float stereo that the engine's mixer fills from an audio
/// thread of its own, so a long frame on the game thread never starves it. Raylib double-buffers the stream;
/// the thread refills each half as soon as it has been played (raylib guards the stream with its own lock).
/// Needs no window.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    /// <summary>
    /// Frames per half buffer: about 70 ms at 44.1 kHz, how late the audio thread may be (a garbage collection
    /// pauses it too) before the speaker runs dry; sound is queued 70 to 140 ms ahead.
    /// </summary>
    public const int FramesPerBuffer = 3072;

    // How often the thread looks for a played half: well under a half buffer's length.
    private const int PollMilliseconds = 5;

    private readonly float[] buffer;
    private AudioStream stream;
    private bool open;
    private Thread? thread;
    private volatile bool running;
    private long mixTicks;
    private long mixedFrames;
    private long cpuTicks = -1;
    private int lateWakeups;
    private volatile string? failure;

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

    // The device being opened ahead of its install, if any.
    private static Task<(RaylibAudioDevice? Device, string Why)>? opening;

    /// <summary>
    /// Starts opening the sound device on a thread of its own (a sound server can take a while to answer), so
    /// <see cref="Install"/> finds it ready. Touches no engine state.
    /// </summary>
    public static void OpenAhead()
    {
        opening ??= Task.Run(Open);
    }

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

        var ahead = opening;
        opening = null;
        var (device, why) = ahead != null ? ahead.GetAwaiter().GetResult() : Open();
        if (device == null)
        {
            Log.Warning(why + "; the game runs without sound");
            AudioMixer.UseDevice(new NullAudioDevice());
            return false;
        }

        AudioMixer.UseDevice(device);
        return true;
    }

    // The device with its stream, or none (nothing left open) and why.
    private static (RaylibAudioDevice? Device, string Why) Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            return (null, "no audio device could be opened");
        }

        var device = new RaylibAudioDevice(AudioMixer.DefaultSampleRate, 2);
        device.stream = Raylib.LoadAudioStream((uint)device.SampleRate, 32, (uint)device.Channels);
        if (!Raylib.IsAudioStreamValid(device.stream))
        {
            Raylib.CloseAudioDevice();
            return (null, "the audio device refused a float stereo stream");
        }

        device.open = true;
        return (device, string.Empty);
    }

    /// <summary>Closes the sound device if it is the mixer's; the mixer goes on silently.</summary>
    public static void Shutdown()
    {
        if (AudioMixer.Device is RaylibAudioDevice)
        {
            AudioMixer.UseDevice(new NullAudioDevice());
        }
    }

    /// <summary>
    /// Starts the audio thread on the first frame after this became the mixer's device (the device it replaced
    /// has stopped mixing by then). The thread does the rest.
    /// </summary>
    public void Pump(double realDelta)
    {
        if (failure != null)
        {
            // Said once, from the game thread; the game goes on without sound rather than stop.
            Log.Error($"the audio thread stopped: {failure}; the game runs without sound");
            failure = null;
            AudioMixer.UseDevice(new NullAudioDevice());
            return;
        }

        if (!open || thread != null)
        {
            return;
        }

        running = true;
        thread = new Thread(Feed) { Name = "audio mixer", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        thread.Start();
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
        running = false;
        thread?.Join();
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        if (mixedFrames > 0)
        {
            var seconds = mixedFrames / (double)SampleRate;
            var mixing = mixTicks * 1000.0 / Stopwatch.Frequency;
            var cpu = cpuTicks >= 0 ? $", thread CPU {cpuTicks * 10} ms" : string.Empty;
            Log.Info($"audio thread: {seconds:0.0} s of sound mixed in {mixing:0} ms ({mixing / seconds / 10:0.00} % of one core){cpu}, {lateWakeups} late wake-up(s)");
        }
    }

    private void Feed()
    {
        try
        {
            Mix();
        }
        catch (Exception ex)
        {
            // Nothing may escape a thread of its own: that would end the process.
            failure = ex.GetType().Name + ": " + ex.Message;
        }

        cpuTicks = ThreadCpuTicks();
    }

    private void Mix()
    {
        var started = false;
        while (running)
        {
            // Both halves are free at the start; each played half is refilled at once. Both free later means
            // the thread woke too late and the speaker ran dry.
            var refills = 0;
            while (running && Raylib.IsAudioStreamProcessed(stream))
            {
                if (++refills == 2 && started)
                {
                    lateWakeups++;
                }

                var t0 = Stopwatch.GetTimestamp();
                AudioMixer.MixOnAudioThread(buffer, Channels, SampleRate);
                mixTicks += Stopwatch.GetTimestamp() - t0;
                mixedFrames += FramesPerBuffer;
                fixed (float* data = buffer)
                {
                    Raylib.UpdateAudioStream(stream, data, FramesPerBuffer);
                }
            }

            if (!started)
            {
                started = true;
                Raylib.PlayAudioStream(stream);
            }

            Thread.Sleep(PollMilliseconds);
        }
    }

    // User plus system time of the calling thread, in clock ticks (1/100 s on Linux), or -1 where unknown.
    private static long ThreadCpuTicks()
    {
        try
        {
            var stat = File.ReadAllText("/proc/thread-self/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return long.Parse(fields[11], System.Globalization.CultureInfo.InvariantCulture) + long.Parse(fields[12], System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return -1;
        }
    }
}
