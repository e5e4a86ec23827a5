using NVorbis;

namespace AnimalDiner.Engine.Audio;

/// <summary>
/// Decodes an Ogg Vorbis file piece by piece as it is read, so long music never sits decoded in memory. The file
/// is opened on the first read, on the mixing side, so a play call on the game thread never waits for it.
/// </summary>
internal sealed class OggStreamReader : ClipReader
{
    private readonly string path;
    private FileStream? file;
    private VorbisReader? reader;
    private long pendingSeek = -1;

    public OggStreamReader(string path, int channels)
        : base(channels)
    {
        this.path = path;
    }

    public override int Read(float[] dest, int offset, int frames)
    {
        var vorbis = Open();
        if (pendingSeek >= 0)
        {
            var target = Math.Clamp(pendingSeek, 0, Math.Max(0, vorbis.TotalSamples));
            pendingSeek = -1;
            vorbis.SeekTo(target, SeekOrigin.Begin);
        }

        var want = frames * Channels;
        var filled = 0;
        while (filled < want)
        {
            var got = vorbis.ReadSamples(dest, offset + filled, want - filled);
            if (got <= 0)
            {
                break;
            }

            filled += got;
        }

        return filled / Channels;
    }

    // Seeking is deferred to the next read, which opens the file first if need be.
    public override void Seek(long frame) => pendingSeek = frame;

    public override void Dispose()
    {
        reader?.Dispose();
        file?.Dispose();
        reader = null;
        file = null;
    }

    private VorbisReader Open()
    {
        if (reader != null)
        {
            return reader;
        }

        file = File.OpenRead(path);
        try
        {
            reader = new VorbisReader(file, false);
        }
        catch
        {
            file.Dispose();
            file = null;
            throw;
        }

        if (reader.Channels != Channels)
        {
            throw new InvalidDataException($"{path} changed to {reader.Channels} channels while it played");
        }

        return reader;
    }
}
