namespace AnimalDiner.Engine.Audio;

/// <summary>
/// Reads a WAVE file's samples piece by piece as they play, so a clip held for the whole game (the voices)
/// costs only its headers. Like the Ogg reader it opens the file on the first read, on the mixing side.
/// </summary>
internal sealed class WavStreamReader : ClipReader
{
    private readonly string path;
    private readonly WavLayout layout;
    private FileStream? file;
    private byte[] bytes = [];
    private long next;
    private bool moved = true;

    public WavStreamReader(string path, WavLayout layout)
        : base(layout.Channels)
    {
        this.path = path;
        this.layout = layout;
    }

    public override int Read(float[] dest, int offset, int frames)
    {
        var count = (int)Math.Min(frames, layout.Frames - next);
        if (count <= 0)
        {
            return 0;
        }

        file ??= new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        if (moved)
        {
            file.Position = layout.DataOffset + (next * layout.FrameBytes);
            moved = false;
        }

        var want = count * layout.FrameBytes;
        if (bytes.Length < want)
        {
            bytes = new byte[want];
        }

        // A file cut short since its headers were read ends the clip where its data ends.
        var got = file.ReadAtLeast(bytes.AsSpan(0, want), want, throwOnEndOfStream: false) / layout.FrameBytes;
        WavDecoder.Convert(bytes.AsSpan(0, got * layout.FrameBytes), layout, dest.AsSpan(offset, got * Channels));
        next += got;
        if (got < count)
        {
            next = layout.Frames;
        }

        return got;
    }

    public override void Seek(long frame)
    {
        next = Math.Clamp(frame, 0, layout.Frames);
        moved = true;
    }

    public override void Dispose()
    {
        file?.Dispose();
        file = null;
    }
}
