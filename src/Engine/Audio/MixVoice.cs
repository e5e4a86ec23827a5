namespace AnimalDiner.Engine.Audio;

/// <summary>
/// One play of a clip, shared by the game thread and the mixing side. The game thread writes the controls (gain,
/// loop, pause, stop, seek) and reads what the mixer publishes (position, ended); the mixing side alone owns the
/// reader and the window of frames read ahead. Every shared field is a single volatile word, so no lock is
/// ever held while the mixer reads or decodes.
/// </summary>
internal sealed class MixVoice
{
    /// <summary>Output frames mixed per block; ducking and trigger changes are seen block by block.</summary>
    public const int BlockFrames = 256;

    private const long NoSeek = -1;

    private readonly AudioClip clip;
    private readonly int clipChannels;

    private volatile float gain;
    private volatile bool loop;
    private volatile bool paused;
    private volatile bool stopped;
    private volatile int role;
    private long seekTo = NoSeek;

    private long publishedBits;
    private volatile bool ended;
    private volatile string? error;

    // mixing side only; positions are virtual frames that keep counting through loops
    private ClipReader? reader;
    private float[] window = Array.Empty<float>();
    private long windowStart;
    private int windowFrames;
    private double position;
    private bool endOfClip;
    private bool resync;

    public MixVoice(AudioClip clip, AudioDuckRole role, float gain, bool loop, double startFrame)
    {
        this.clip = clip;
        clipChannels = clip.Channels;
        this.role = (int)role;
        this.gain = gain;
        this.loop = loop;
        position = startFrame;
        windowStart = (long)startFrame;
        resync = startFrame > 0;
        Publish(startFrame);
    }

    public AudioClip Clip => clip;

    public float Gain
    {
        get => gain;
        set => gain = value;
    }

    public bool Loop
    {
        get => loop;
        set => loop = value;
    }

    public bool Paused
    {
        get => paused;
        set => paused = value;
    }

    public AudioDuckRole Role
    {
        get => (AudioDuckRole)role;
        set => role = (int)value;
    }

    public bool Stopped => stopped;

    /// <summary>Set by the mixer when a clip that does not loop ran out (or could not be read).</summary>
    public bool Ended => ended;

    /// <summary>Why the clip could not be read, for the game thread to log; null when it played fine.</summary>
    public string? Error => error;

    /// <summary>The playback position in clip frames, as last mixed (or as last asked for by a seek).</summary>
    public double Position => BitConverter.Int64BitsToDouble(Interlocked.Read(ref publishedBits));

    /// <summary>True while it plays audibly: what lowers the ducked sources.</summary>
    public bool Sounding => !stopped && !ended && !paused && gain > 0f;

    public void Stop() => stopped = true;

    /// <summary>Asks the mixer to go on from a clip frame; the position reads the new value at once.</summary>
    public void Seek(double frame)
    {
        var clamped = Math.Clamp(frame, 0, clip.FrameCount);
        Publish(clamped);
        Interlocked.Exchange(ref seekTo, BitConverter.DoubleToInt64Bits(clamped));
    }

    /// <summary>Mixing side: frees the reader once the voice is done.</summary>
    public void Release()
    {
        reader?.Dispose();
        reader = null;
    }

    /// <summary>
    /// Mixing side: adds <paramref name="frames"/> output frames of this voice into <paramref name="output"/>
    /// at <paramref name="step"/> clip frames per output frame; <paramref name="duck"/>, when given, scales each
    /// frame. Returns false once the voice has ended.
    /// </summary>
    public bool Mix(Span<float> output, int channels, int frames, double step, ReadOnlySpan<float> duck)
    {
        if (!Prepare())
        {
            return false;
        }

        // A silent voice is still read, so bringing its volume back never has to seek.
        var volume = gain;
        try
        {
            Fill((long)(position + ((frames - 1) * step)) + 1, step);
        }
        catch (Exception ex)
        {
            // The decoder throws assorted types on a damaged file; none may take the audio thread down.
            return Fail(ex);
        }

        var data = window;
        var cc = clipChannels;
        var right = cc > 1 ? 1 : 0;
        var used = Math.Min(cc, 2);
        var pos = position;
        var f = 0;
        for (; f < frames; f++)
        {
            var i0 = (long)pos;
            var k0 = (int)(i0 - windowStart);
            if (k0 >= windowFrames)
            {
                break;
            }

            // Linear interpolation toward the next frame; at the very end the last frame holds.
            var k1 = k0 + 1 < windowFrames ? k0 + 1 : k0;
            var t = (float)(pos - i0);
            var a0 = k0 * cc;
            var a1 = k1 * cc;
            var g = duck.IsEmpty ? volume : volume * duck[f];
            if (channels == 1)
            {
                var sum = 0f;
                for (var c = 0; c < used; c++)
                {
                    sum += data[a0 + c] + ((data[a1 + c] - data[a0 + c]) * t);
                }

                output[f] += g * sum / used;
            }
            else
            {
                var l = data[a0] + ((data[a1] - data[a0]) * t);
                var r = data[a0 + right] + ((data[a1 + right] - data[a0 + right]) * t);
                output[f * 2] += g * l;
                output[(f * 2) + 1] += g * r;
            }

            pos += step;
        }

        position = pos;
        if (f < frames || (endOfClip && (long)pos >= windowStart + windowFrames))
        {
            return Finish();
        }

        Publish(Wrapped(pos));
        return true;
    }

    /// <summary>Mixing side: moves on by <paramref name="frames"/> output frames without reading (silent devices, volume 0).</summary>
    public bool Skip(int frames, double step)
    {
        if (!Prepare())
        {
            return false;
        }

        var length = clip.FrameCount;
        var next = Wrapped(position) + (frames * step);
        if (next >= length)
        {
            if (!loop || length == 0)
            {
                return Finish();
            }

            next %= length;
        }

        position = next;
        resync = true;
        Publish(next);
        return true;
    }

    // Takes a pending seek and re-reads from the position after a skip. False when the voice is over.
    private bool Prepare()
    {
        if (stopped || ended)
        {
            return false;
        }

        var seek = Interlocked.Exchange(ref seekTo, NoSeek);
        if (seek != NoSeek)
        {
            position = BitConverter.Int64BitsToDouble(seek);
            resync = true;
        }

        return true;
    }

    // Makes the window hold every frame up to virtual frame `last`, reading on through the loop point.
    private void Fill(long last, double step)
    {
        if (reader == null)
        {
            reader = clip.OpenReader();
            window = new float[((int)Math.Ceiling(BlockFrames * step) + 8) * clipChannels];
            resync = resync || position > 0;
        }

        if (resync)
        {
            resync = false;
            var from = (long)position;
            reader.Seek(from);
            windowStart = from;
            windowFrames = 0;
            endOfClip = false;
        }

        if (last < windowStart + windowFrames)
        {
            return;
        }

        var keep = (long)position;
        var drop = (int)Math.Clamp(keep - windowStart, 0, windowFrames);
        if (drop > 0)
        {
            Array.Copy(window, drop * clipChannels, window, 0, (windowFrames - drop) * clipChannels);
            windowStart += drop;
            windowFrames -= drop;
        }

        var capacity = window.Length / clipChannels;
        var wrappedEmpty = false;
        while (!endOfClip && windowStart + windowFrames <= last && windowFrames < capacity)
        {
            var got = reader.Read(window, windowFrames * clipChannels, capacity - windowFrames);
            if (got > 0)
            {
                windowFrames += got;
                wrappedEmpty = false;
                continue;
            }

            // The end: a looping clip reads on from its start, seamlessly; one with nothing in it ends.
            if (!loop || wrappedEmpty)
            {
                endOfClip = true;
                break;
            }

            reader.Seek(0);
            wrappedEmpty = true;
        }
    }

    private double Wrapped(double pos)
    {
        var length = clip.FrameCount;
        return loop && length > 0 ? pos % length : Math.Min(pos, length);
    }

    private bool Fail(Exception ex)
    {
        error = $"{clip.ResourcePath} cannot be read while it plays: {ex.Message}";
        return Finish();
    }

    private bool Finish()
    {
        Publish(0);
        ended = true;
        return false;
    }

    private void Publish(double frame) => Interlocked.Exchange(ref publishedBits, BitConverter.DoubleToInt64Bits(frame));
}
