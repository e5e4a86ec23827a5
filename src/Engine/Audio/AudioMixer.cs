using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Audio;

/// <summary>
/// Mixes every playing <see cref="AudioSource"/> into one interleaved float stream at the device's rate and
/// channel count. The game thread owns the sources; each play is a voice handed to the mixing side, which a
/// speaker device runs on its own audio thread (so a long frame never starves the sound) and the silent and
/// recording devices run on the game thread in the frame system. Once per frame the game thread picks up
/// what the mixer published: which voices ended, and where each one is.
/// </summary>
public static class AudioMixer
{
    public const int DefaultSampleRate = 44100;

    // Sources that are playing or paused, in the order they started (game thread only).
    private static readonly List<AudioSource> Active = new();
    private static readonly MixerCore Core = new(new AudioDucking());
    private static IAudioDevice device = new RecordingAudioDevice();

    public static IAudioDevice Device => device;

    public static int SampleRate => device.SampleRate;

    public static int Channels => device.Channels;

    /// <summary>The recording device when that is the one in use (headless runs and tests), else null.</summary>
    public static RecordingAudioDevice? Recording => device as RecordingAudioDevice;

    /// <summary>Sources playing now (paused ones not counted).</summary>
    public static int PlayingCount => Active.Count(s => s.IsPlaying);

    /// <summary>Music lowered under voices; settings take effect at the next mixed block.</summary>
    public static AudioDucking Ducking => Core.Ducking;

    /// <summary>Switches to another device, closing the previous one; sources keep playing on the new one.</summary>
    public static void UseDevice(IAudioDevice next)
    {
        if (ReferenceEquals(next, device))
        {
            return;
        }

        // The old device stops mixing (its thread is joined) before the new one may start.
        var old = device;
        device = next;
        old.Close();
        if (next.IsAudible)
        {
            Log.Info($"audio device: {next.Name}, {next.SampleRate} Hz, {next.Channels} channel(s)");
        }
    }

    /// <summary>
    /// Mixes the next frames into <paramref name="output"/> (interleaved, <see cref="Channels"/> per frame,
    /// overwritten) and moves every source on by that many frames. Game thread, for devices without an audio
    /// thread of their own (and tests).
    /// </summary>
    public static void Render(Span<float> output)
    {
        Core.Render(output, Channels, SampleRate);
        Deliver();
    }

    /// <summary>Moves every playing source on by <paramref name="frames"/> output frames without mixing (game thread).</summary>
    public static void Advance(int frames)
    {
        Core.Advance(frames, SampleRate);
        Deliver();
    }

    /// <summary>
    /// The audio thread's mix: like <see cref="Render"/> but it touches no source; the game thread learns of
    /// ended voices at its next frame.
    /// </summary>
    internal static void MixOnAudioThread(Span<float> output, int channels, int rate) => Core.Render(output, channels, rate);

    internal static void Begin(AudioSource source, MixVoice voice)
    {
        if (!Active.Contains(source))
        {
            Active.Add(source);
        }

        Core.Add(voice);
    }

    internal static void End(AudioSource source) => Active.Remove(source);

    internal static void Report(AudioSource source, AudioEventKind kind) =>
        device.Report(new AudioEvent(
            kind,
            source.Clip?.Name ?? string.Empty,
            source.Name,
            Time.TimeExact,
            Time.UnscaledTimeExact,
            Time.FrameCount,
            source.Volume,
            source.Mute,
            source.Loop));

    /// <summary>The frame system: feeds the device with this frame's real (unscaled) step, then takes what the mixer published.</summary>
    internal static void Update()
    {
        device.Pump(Time.UnscaledDeltaTime);
        Deliver();
    }

    /// <summary>
    /// Forgets every source and recorded event (a test's fresh start); the device stays open, but a recording
    /// device stops keeping the mix (a test that asked for it asks again).
    /// </summary>
    internal static void Reset()
    {
        if (Recording is { } recording)
        {
            recording.CaptureMix = false;
        }

        foreach (var source in Active)
        {
            source.Abandon();
        }

        Active.Clear();
        Core.ResetDuck();
        Ducking.Restore();
        Recording?.Clear();
    }

    // Game thread: ends the sources whose voice ran out and drops the ones destroyed before they ever started.
    private static void Deliver()
    {
        for (var i = Active.Count - 1; i >= 0; i--)
        {
            if (i >= Active.Count)
            {
                continue;
            }

            var source = Active[i];
            if (source.IsDestroyed)
            {
                source.Stop();
            }
            else
            {
                source.TakeMixerState();
            }
        }
    }
}
