namespace AnimalDiner.Engine.Audio;

/// <summary>Where a WAVE file's samples are and how they are encoded, read from its headers alone.</summary>
internal readonly record struct WavLayout(int Format, int Channels, int Rate, int Bits, long DataOffset, long DataBytes)
{
    public int FrameBytes => Bits / 8 * Channels;

    public long Frames => DataBytes / FrameBytes;
}
