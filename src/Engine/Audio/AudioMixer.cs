using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Audio;

/// <summary>
/// Mixes every playing <see cref="AudioSource"/> into one interleaved float stream at the device's rate and
/// channel count. Everything runs on the main thread: the mixer's frame system pumps the device, which pulls
/// the mix (a speaker) or just moves the sources on (silent and recording devices).
/// </summary>
public static class AudioMixer
{
    public const int DefaultSampleRate = 44100;

    // Sources that are playing or paused, in the order they started.
    private static readonly List<AudioSource> Active = new();
    private static IAudioDevice device = new RecordingAudioDevice();

    public static IAudioDevice Device => device;

    public static int SampleRate => device.SampleRate;

    public static int Channels => device.Channels;

    /// <summary>The recording device when that is the one in use (headless runs and tests), else null.</summary>
    public static RecordingAudioDevice? Recording => device as RecordingAudioDevice;

    /// <summary>Sources playing now (paused ones not counted).</summary>
    public static int PlayingCount => Active.Count(s => s.IsPlaying);

    /// <summary>Switches to another device, closing the previous one; sources keep playing on the new one.</summary>
    public static void UseDevice(IAudioDevice next)
    {
        if (ReferenceEquals(next, device))
        {
            return;
        }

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
    /// overwritten) and moves every source on by that many frames.
    /// </summary>
    public static void Render(Span<float> output)
    {
        output.Clear();
        var channels = Channels;
        var frames = output.Length / channels;
        var rate = SampleRate;
        // Backwards: a source that ends removes itself from the list.
        for (var i = Active.Count - 1; i >= 0; i--)
        {
            var source = Active[i];
            if (!Audible(source, out var clip))
            {
                continue;
            }

            var gain = source.EffectiveVolume;
            if (gain <= 0f)
            {
                Move(source, clip, frames, rate);
                continue;
            }

            MixInto(output, channels, frames, rate, source, clip, gain);
        }

        for (var i = 0; i < output.Length; i++)
        {
            output[i] = Math.Clamp(output[i], -1f, 1f);
        }
    }

    /// <summary>Moves every playing source on by <paramref name="frames"/> output frames without mixing.</summary>
    public static void Advance(int frames)
    {
        var rate = SampleRate;
        for (var i = Active.Count - 1; i >= 0; i--)
        {
            var source = Active[i];
            if (Audible(source, out var clip))
            {
                Move(source, clip, frames, rate);
            }
        }
    }

    internal static void Begin(AudioSource source)
    {
        if (!Active.Contains(source))
        {
            Active.Add(source);
        }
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

    /// <summary>The frame system: feeds the device with this frame's real (unscaled) step.</summary>
    internal static void Update() => device.Pump(Time.UnscaledDeltaTime);

    /// <summary>Forgets every source and recorded event (a test's fresh start); the device stays open.</summary>
    internal static void Reset()
    {
        Active.Clear();
        Recording?.Clear();
    }

    /// <summary>True for a source to mix now; a source destroyed before it was ever created is dropped here.</summary>
    private static bool Audible(AudioSource source, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out AudioClip? clip)
    {
        clip = source.Clip;
        if (source.IsDestroyed)
        {
            source.Stop();
            return false;
        }

        return source.IsPlaying && clip != null;
    }

    private static void Move(AudioSource source, AudioClip clip, int frames, int rate)
    {
        var length = clip.FrameCount;
        var pos = source.Position + (frames * (clip.SampleRate / (double)rate));
        if (pos < length)
        {
            source.Position = pos;
        }
        else if (source.Loop && length > 0)
        {
            source.Position = pos % length;
        }
        else
        {
            source.Finish();
        }
    }

    private static void MixInto(Span<float> output, int channels, int frames, int rate, AudioSource source, AudioClip clip, float gain)
    {
        var data = clip.Data;
        var clipChannels = clip.Channels;
        var length = clip.FrameCount;
        var step = clip.SampleRate / (double)rate;
        var loop = source.Loop;
        var pos = source.Position;
        for (var f = 0; f < frames; f++)
        {
            if (pos >= length)
            {
                if (!loop || length == 0)
                {
                    source.Finish();
                    return;
                }

                pos %= length;
            }

            // Linear interpolation between this frame and the next (the first again when looping).
            var i0 = (int)pos;
            var i1 = i0 + 1 < length ? i0 + 1 : (loop ? 0 : i0);
            var t = (float)(pos - i0);
            var a0 = i0 * clipChannels;
            var a1 = i1 * clipChannels;
            if (channels == 1)
            {
                var sum = 0f;
                var used = Math.Min(clipChannels, 2);
                for (var c = 0; c < used; c++)
                {
                    sum += data[a0 + c] + ((data[a1 + c] - data[a0 + c]) * t);
                }

                output[f] += gain * sum / used;
            }
            else
            {
                var right = clipChannels > 1 ? 1 : 0;
                var l = data[a0] + ((data[a1] - data[a0]) * t);
                var r = data[a0 + right] + ((data[a1 + right] - data[a0 + right]) * t);
                output[f * 2] += gain * l;
                output[(f * 2) + 1] += gain * r;
            }

            pos += step;
        }

        if (pos >= length && !loop)
        {
            source.Finish();
            return;
        }

        source.Position = loop && length > 0 ? pos % length : pos;
    }
}
