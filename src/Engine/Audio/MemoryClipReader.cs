/*
 * Copies frames out of an array through a cursor that Read advances and Seek sets.
 */
namespace AnimalDiner.Engine.Audio;

/// <summary>Reads a clip decoded whole into memory.</summary>
internal sealed class MemoryClipReader : ClipReader
{
    private readonly float[] samples;
    private readonly int frameCount;
    private int next;

    public MemoryClipReader(float[] samples, int channels)
        : base(channels)
    {
        this.samples = samples;
        frameCount = samples.Length / channels;
    }

    public override int Read(float[] dest, int offset, int frames)
    {
        // With 10 frames and the cursor at 8, asking for 4 gives 2, then 0, which MixVoice takes
        // as the end.
        var count = Math.Min(frames, frameCount - next);
        if (count <= 0)
        {
            return 0;
        }

        Array.Copy(samples, next * Channels, dest, offset, count * Channels);
        next += count;
        return count;
    }

    /// <summary>
    /// Clamping before the cast keeps a large frame number from overflowing int.
    /// </summary>
    public override void Seek(long frame) => next = (int)Math.Clamp(frame, 0, frameCount);
}
