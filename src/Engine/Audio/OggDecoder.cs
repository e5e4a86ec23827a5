using NVorbis;

namespace AnimalDiner.Engine.Audio;

/// <summary>Reads Ogg Vorbis: the format and length alone, or every sample into memory.</summary>
internal static class OggDecoder
{
    public static AudioClip Decode(Stream stream, string name, string resourcePath)
    {
        return Guarded(() =>
        {
            using var reader = new VorbisReader(stream, false);
            var (channels, rate) = Format(reader);

            // TotalSamples is per channel and may be an estimate; read until the decoder runs dry.
            var expected = Math.Max(0, reader.TotalSamples) * channels;
            var samples = new List<float>((int)Math.Min(expected, int.MaxValue / 2));
            var buffer = new float[4096 * channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                samples.AddRange(buffer.AsSpan(0, read));
            }

            return new AudioClip(name, samples.ToArray(), channels, rate, resourcePath);
        });
    }

    /// <summary>Channels, rate and length in frames from the headers and the last page, decoding nothing.</summary>
    public static (int Channels, int SampleRate, long Frames) Probe(Stream stream)
    {
        return Guarded(() =>
        {
            using var reader = new VorbisReader(stream, false);
            var (channels, rate) = Format(reader);
            return (channels, rate, Math.Max(0, reader.TotalSamples));
        });
    }

    private static (int Channels, int Rate) Format(VorbisReader reader)
    {
        var channels = reader.Channels;
        var rate = reader.SampleRate;
        if (channels < 1 || rate < 1)
        {
            throw new InvalidDataException($"bad format: {channels} channels at {rate} Hz");
        }

        return (channels, rate);
    }

    private static T Guarded<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception ex) when (ex is not InvalidDataException and not IOException)
        {
            // NVorbis reports a broken stream with assorted exception types.
            throw new InvalidDataException("not a readable Ogg Vorbis stream: " + ex.Message, ex);
        }
    }
}
