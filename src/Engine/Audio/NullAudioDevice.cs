namespace AnimalDiner.Engine.Audio;

/// <summary>
/// The silent device: plays nothing but moves every source on in real time, so clips end when they would
/// have ended through a speaker. Used when no sound device can be opened.
/// </summary>
public class NullAudioDevice : IAudioDevice
{
    private double pendingFrames;

    public NullAudioDevice(int sampleRate = AudioMixer.DefaultSampleRate, int channels = 2)
    {
        SampleRate = sampleRate;
        Channels = channels is 1 ? 1 : 2;
    }

    public virtual string Name => "silent";

    public int SampleRate { get; }

    public int Channels { get; }

    public bool IsAudible => false;

    public void Pump(double realDelta)
    {
        pendingFrames += realDelta * SampleRate;
        var frames = (int)Math.Floor(pendingFrames + 1e-6);
        if (frames > 0)
        {
            pendingFrames = Math.Max(0, pendingFrames - frames);
            Feed(frames);
        }
    }

    /// <summary>Takes this frame's share of the mix, on the game thread: by default moves the sources on unheard.</summary>
    protected virtual void Feed(int frames) => AudioMixer.Advance(frames);

    public virtual void Report(AudioEvent e)
    {
    }

    public virtual void Close()
    {
    }
}
