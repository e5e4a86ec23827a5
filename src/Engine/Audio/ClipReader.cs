namespace AnimalDiner.Engine.Audio;

/// <summary>
/// Reads a clip's frames in order from a position, for the mixer. One reader per playing voice; it is used only
/// from the mixing side (the audio thread when the device has one).
/// </summary>
internal abstract class ClipReader : IDisposable
{
    protected ClipReader(int channels) => Channels = channels;

    public int Channels { get; }

    /// <summary>Fills <paramref name="frames"/> frames (interleaved) into <paramref name="dest"/> from <paramref name="offset"/>; fewer only at the end.</summary>
    public abstract int Read(float[] dest, int offset, int frames);

    /// <summary>Moves to a frame of the clip (clamped to its length).</summary>
    public abstract void Seek(long frame);

    public virtual void Dispose()
    {
    }
}
