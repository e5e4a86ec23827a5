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
            vorbis = SeekFromStart(pendingSeek);
            pendingSeek = -1;
        }

        return ReadFrames(vorbis, dest, offset, frames);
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

    // NVorbis's own seek lands some frames off (and can spin on a short file), so a seek decodes afresh from
    // the start and drops the frames before the target. The game seeks only to the start: to loop and restart.
    private VorbisReader SeekFromStart(long frame)
    {
        reader!.Dispose();
        reader = null;
        file!.Position = 0;
        var vorbis = Open();
        var scratch = new float[1024 * Channels];
        var left = frame;
        while (left > 0)
        {
            var got = ReadFrames(vorbis, scratch, 0, (int)Math.Min(left, 1024));
            if (got == 0)
            {
                break;
            }

            left -= got;
        }

        return vorbis;
    }

    private int ReadFrames(VorbisReader vorbis, float[] dest, int offset, int frames)
    {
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

    private VorbisReader Open()
    {
        if (reader != null)
        {
            return reader;
        }

        file ??= File.OpenRead(path);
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
