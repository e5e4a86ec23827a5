using System.Collections.Concurrent;

namespace AnimalDiner.Engine.Audio;

/// <summary>
/// The mixing side of the mixer: the voices being mixed and the ducking gain. New voices arrive through a
/// lock-free queue from the game thread; everything else here is touched only by the one thread that mixes
/// (the device's audio thread, or the game thread itself for silent and recording devices).
/// </summary>
internal sealed class MixerCore
{
    private readonly ConcurrentQueue<MixVoice> incoming = new();
    private readonly List<MixVoice> voices = new();
    private readonly float[] duck = new float[MixVoice.BlockFrames];
    private float duckGain = 1f;
    private volatile bool resetDuck;

    public MixerCore(AudioDucking ducking) => Ducking = ducking;

    public AudioDucking Ducking { get; }

    /// <summary>The ducked sources' gain factor now, 1 = not ducked (mixing side).</summary>
    public float DuckGain => duckGain;

    /// <summary>Game thread: hands a new voice over to be mixed.</summary>
    public void Add(MixVoice voice) => incoming.Enqueue(voice);

    /// <summary>Game thread: the ducking gain goes back to 1 at the next mix (a fresh start).</summary>
    public void ResetDuck() => resetDuck = true;

    /// <summary>Mixes the next frames into <paramref name="output"/> (overwritten, interleaved, clipped to -1..1).</summary>
    public void Render(Span<float> output, int channels, int rate)
    {
        Accept();
        output.Clear();
        var frames = output.Length / channels;
        for (var done = 0; done < frames; done += MixVoice.BlockFrames)
        {
            var n = Math.Min(MixVoice.BlockFrames, frames - done);
            var block = output.Slice(done * channels, n * channels);
            var ducked = Envelope(n, rate);
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                var voice = voices[i];
                if (Done(voice, i))
                {
                    continue;
                }

                if (voice.Paused)
                {
                    continue;
                }

                var scale = voice.Role == AudioDuckRole.Ducked && ducked ? duck.AsSpan(0, n) : ReadOnlySpan<float>.Empty;
                if (!voice.Mix(block, channels, n, voice.Clip.SampleRate / (double)rate, scale))
                {
                    Drop(i);
                }
            }
        }

        for (var i = 0; i < output.Length; i++)
        {
            output[i] = Math.Clamp(output[i], -1f, 1f);
        }
    }

    /// <summary>Moves every voice on by <paramref name="frames"/> output frames without mixing (no speaker).</summary>
    public void Advance(int frames, int rate)
    {
        Accept();
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (Done(voice, i) || voice.Paused)
            {
                continue;
            }

            if (!voice.Skip(frames, voice.Clip.SampleRate / (double)rate))
            {
                Drop(i);
            }
        }
    }

    private void Accept()
    {
        while (incoming.TryDequeue(out var voice))
        {
            voices.Add(voice);
        }

        if (resetDuck)
        {
            resetDuck = false;
            duckGain = 1f;
        }
    }

    private bool Done(MixVoice voice, int index)
    {
        if (!voice.Stopped && !voice.Ended)
        {
            return false;
        }

        Drop(index);
        return true;
    }

    private void Drop(int index)
    {
        voices[index].Release();
        voices.RemoveAt(index);
    }

    // Fills the ducking gain for the next n frames; false when every one of them is 1 (nothing to scale).
    private bool Envelope(int n, int rate)
    {
        var settings = Ducking;
        var trigger = false;
        if (settings.Enabled)
        {
            foreach (var voice in voices)
            {
                if (voice.Role == AudioDuckRole.Trigger && voice.Sounding)
                {
                    trigger = true;
                    break;
                }
            }
        }

        var level = settings.Level;
        var target = trigger ? level : 1f;
        if (duckGain == 1f && target == 1f)
        {
            return false;
        }

        var seconds = trigger ? settings.AttackSeconds : settings.ReleaseSeconds;
        var span = 1f - Math.Min(level, duckGain);
        var stepPerFrame = seconds <= 0f || span <= 0f ? 1f : span / (seconds * rate);
        var g = duckGain;
        for (var f = 0; f < n; f++)
        {
            g = g > target ? Math.Max(target, g - stepPerFrame) : Math.Min(target, g + stepPerFrame);
            duck[f] = g;
        }

        duckGain = g;
        return true;
    }
}
