using System.Buffers.Binary;
using System.Text;

namespace AnimalDiner.Engine.Audio;

/// <summary>Reads RIFF/WAVE files: integer PCM of 8, 16, 24 or 32 bits and 32/64-bit float, plain or extensible.</summary>
internal static class WavDecoder
{
    private const int FormatPcm = 1;
    private const int FormatFloat = 3;
    private const int FormatExtensible = 0xFFFE;

    public static AudioClip Decode(Stream stream, string name, string resourcePath)
    {
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        var bytes = memory.GetBuffer().AsSpan(0, (int)memory.Length);
        if (bytes.Length < 12 || Ascii(bytes[..4]) != "RIFF" || Ascii(bytes[8..12]) != "WAVE")
        {
            throw new InvalidDataException("not a RIFF/WAVE file");
        }

        int format = 0, channels = 0, rate = 0, bits = 0;
        var haveFormat = false;
        var pos = 12;
        while (pos + 8 <= bytes.Length)
        {
            var id = Ascii(bytes.Slice(pos, 4));
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(pos + 4, 4));
            var body = pos + 8;

            // Writers that stream often leave the data size at 0 or 0xFFFFFFFF: take what is there.
            var available = bytes.Length - body;
            var length = size > (uint)available || (id == "data" && size == 0) ? available : (int)size;
            var chunk = bytes.Slice(body, length);
            if (id == "fmt ")
            {
                if (chunk.Length < 16)
                {
                    throw new InvalidDataException("fmt chunk too short");
                }

                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                if (format == FormatExtensible)
                {
                    if (chunk.Length < 26)
                    {
                        throw new InvalidDataException("extensible fmt chunk too short");
                    }

                    // The sub-format GUID starts with the plain format code.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
                }

                haveFormat = true;
            }
            else if (id == "data")
            {
                if (!haveFormat)
                {
                    throw new InvalidDataException("data chunk before fmt chunk");
                }

                return new AudioClip(name, ToFloats(chunk, format, channels, rate, bits), channels, rate, resourcePath);
            }

            // Chunks are padded to an even size.
            pos = body + length + (length & 1);
        }

        throw new InvalidDataException(haveFormat ? "no data chunk" : "no fmt chunk");
    }

    private static float[] ToFloats(ReadOnlySpan<byte> data, int format, int channels, int rate, int bits)
    {
        if (channels < 1 || rate < 1)
        {
            throw new InvalidDataException($"bad format: {channels} channels at {rate} Hz");
        }

        var width = bits / 8;
        var supported = (format == FormatPcm && bits is 8 or 16 or 24 or 32) || (format == FormatFloat && bits is 32 or 64);
        if (!supported)
        {
            throw new InvalidDataException($"unsupported sample format {format} with {bits} bits");
        }

        var frames = data.Length / (width * channels);
        var count = frames * channels;
        var result = new float[count];
        for (var i = 0; i < count; i++)
        {
            var s = data.Slice(i * width, width);
            result[i] = (format, bits) switch
            {
                (FormatPcm, 8) => (s[0] - 128) / 128f,
                (FormatPcm, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (FormatPcm, 24) => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                (FormatPcm, _) => (float)(BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648.0),
                (_, 32) => Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(s), -1f, 1f),
                _ => (float)Math.Clamp(BinaryPrimitives.ReadDoubleLittleEndian(s), -1.0, 1.0),
            };
        }

        return result;
    }

    private static string Ascii(ReadOnlySpan<byte> b) => Encoding.ASCII.GetString(b);
}
