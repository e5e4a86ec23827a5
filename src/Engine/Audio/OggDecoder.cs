using NVorbis;

namespace AnimalDiner.Engine.Audio;

/// <summary>Decodes an Ogg Vorbis stream completely into memory.</summary>
internal static class OggDecoder
{
    public static AudioClip Decode(Stream stream, string name, string resourcePath)
    {
        try
        {
            using var reader = new VorbisReader(stream, false);
            var channels = reader.Channels;
            var rate = reader.SampleRate;
            if (channels < 1 || rate < 1)
            {
                throw new InvalidDataException($"bad format: {channels} channels at {rate} Hz");
            }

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
        }
        catch (Exception ex) when (ex is not InvalidDataException and not IOException)
        {
            // NVorbis reports a broken stream with assorted exception types.
            throw new InvalidDataException("not a readable Ogg Vorbis stream: " + ex.Message, ex);
        }
    }
}
