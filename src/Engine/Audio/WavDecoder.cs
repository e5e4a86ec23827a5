/*
 * Turns a WAVE stream into interleaved float samples. Decode does it in one go for a whole clip:
 * ReadLayout walks the headers to find the encoding and the data range, then the bytes are read
 * and Convert scales them. A streaming reader can instead keep the WavLayout and call Convert on
 * each block it reads. Convert does no validation of its own and relies on the layout having
 * passed Check inside ReadLayout.
 */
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
        var layout = ReadLayout(stream);
        // Frames rounds down, so a partial frame at the end is left out: 10 data bytes of 16-bit
        // stereo give 2 frames and an 8-byte buffer.
        var data = new byte[layout.Frames * layout.FrameBytes];
        stream.Position = layout.DataOffset;
        stream.ReadExactly(data);
        var samples = new float[layout.Frames * layout.Channels];
        Convert(data, layout, samples);
        return new AudioClip(name, samples, layout.Channels, layout.Rate, resourcePath);
    }

    /// <summary>
    /// Walks the chunk headers of a seekable stream to the data chunk, reading only the headers and the format.
    /// Throws <see cref="InvalidDataException"/> for anything that is not a WAVE file of a supported encoding.
    /// </summary>
    public static WavLayout ReadLayout(Stream stream)
    {
        var head = new byte[12];
        stream.Position = 0;
        // A stream shorter than 12 bytes fails here with InvalidDataException, like any other
        // non-WAVE input, instead of an end-of-stream error. Bytes 4 to 7, the RIFF size, are not
        // checked; the walk is bounded by the stream's real length.
        if (stream.ReadAtLeast(head, 12, throwOnEndOfStream: false) < 12 || Ascii(head.AsSpan(0, 4)) != "RIFF" || Ascii(head.AsSpan(8, 4)) != "WAVE")
        {
            throw new InvalidDataException("not a RIFF/WAVE file");
        }

        int format = 0, channels = 0, rate = 0, bits = 0;
        var haveFormat = false;
        var total = stream.Length;
        long pos = 12;
        var header = new byte[8];
        // Fewer than 8 bytes left cannot hold a chunk header, so trailing scraps end the walk and
        // the header read below cannot run short.
        while (pos + 8 <= total)
        {
            stream.Position = pos;
            stream.ReadExactly(header);
            var id = Ascii(header.AsSpan(0, 4));
            var size = BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(4));
            var body = pos + 8;

            // Writers that stream often leave the data size at 0 or 0xFFFFFFFF: take what is there.
            var available = total - body;
            // Clipping to what is left also keeps the reads inside the stream. With 1000 bytes
            // available, a size of 0xFFFFFFFF gives 1000, and so does a data size of 0; another
            // chunk of size 0 stays empty and is stepped over.
            var length = size > available || (id == "data" && size == 0) ? available : size;
            if (id == "fmt ")
            {
                // The last basic field, bits per sample, occupies bytes 14 and 15, hence the
                // minimum of 16.
                if (length < 16)
                {
                    throw new InvalidDataException("fmt chunk too short");
                }

                // 26 bytes reach just past the sub-format code at offset 24; the rest of a longer
                // chunk is skipped, because pos moves by the chunk's length and not by what was
                // read.
                var chunk = new byte[Math.Min(length, 26)];
                stream.ReadExactly(chunk);
                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk.AsSpan(2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk.AsSpan(4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk.AsSpan(14));
                if (format == FormatExtensible)
                {
                    if (chunk.Length < 26)
                    {
                        throw new InvalidDataException("extensible fmt chunk too short");
                    }

                    // The sub-format GUID starts with the plain format code.
                    format = BinaryPrimitives.ReadUInt16LittleEndian(chunk.AsSpan(24));
                }

                haveFormat = true;
            }
            else if (id == "data")
            {
                if (!haveFormat)
                {
                    throw new InvalidDataException("data chunk before fmt chunk");
                }

                // Checking before the layout is built guarantees a nonzero FrameBytes, which
                // WavLayout.Frames divides by.
                Check(format, channels, rate, bits);
                return new WavLayout(format, channels, rate, bits, body, length);
            }

            // Chunks are padded to an even size.
            pos = body + length + (length & 1);
        }

        throw new InvalidDataException(haveFormat ? "no data chunk" : "no fmt chunk");
    }

    /// <summary>Converts whole frames of encoded samples into interleaved floats (-1..1).</summary>
    public static void Convert(ReadOnlySpan<byte> data, WavLayout layout, Span<float> dest)
    {
        var width = layout.Bits / 8;
        // Counts single samples across the channels, not frames; dest must have room for that
        // many.
        var count = data.Length / width;
        // Order matters: the PCM catch-all takes 32-bit integers before the (_, 32) case, which
        // would otherwise read them as floats. After Check, only 64-bit float is left for the
        // default.
        switch (layout.Format, layout.Bits)
        {
            case (FormatPcm, 8):
                for (var i = 0; i < count; i++)
                {
                    // 8-bit samples are unsigned with silence at 128: 0 becomes -1, 128 becomes 0
                    // and 255 becomes about 0.992.
                    dest[i] = (data[i] - 128) / 128f;
                }

                break;
            case (FormatPcm, 16):
                for (var i = 0; i < count; i++)
                {
                    dest[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / 32768f;
                }

                break;
            case (FormatPcm, 24):
                for (var i = 0; i < count; i++)
                {
                    var s = data.Slice(i * 3, 3);
                    // Shifting up 8 and back down copies the sign bit into the top byte: FF FF FF
                    // becomes 0xFFFFFF00, then -1, where the plain 24-bit value would be 16777215.
                    dest[i] = ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f;
                }

                break;
            case (FormatPcm, _):
                for (var i = 0; i < count; i++)
                {
                    // Divides as double and rounds once at the end, since a float cannot hold
                    // every 32-bit integer exactly.
                    dest[i] = (float)(BinaryPrimitives.ReadInt32LittleEndian(data[(i * 4)..]) / 2147483648.0);
                }

                break;
            case (_, 32):
                for (var i = 0; i < count; i++)
                {
                    // Float files may hold values beyond full scale, so they are clamped to the
                    // range the integer cases give by their scaling.
                    dest[i] = Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(data[(i * 4)..]), -1f, 1f);
                }

                break;
            default:
                for (var i = 0; i < count; i++)
                {
                    dest[i] = (float)Math.Clamp(BinaryPrimitives.ReadDoubleLittleEndian(data[(i * 8)..]), -1.0, 1.0);
                }

                break;
        }
    }

    private static void Check(int format, int channels, int rate, int bits)
    {
        // The rate is read as a signed number, so one of 0x80000000 or more arrives negative and
        // is rejected here too.
        if (channels < 1 || rate < 1)
        {
            throw new InvalidDataException($"bad format: {channels} channels at {rate} Hz");
        }

        var supported = (format == FormatPcm && bits is 8 or 16 or 24 or 32) || (format == FormatFloat && bits is 32 or 64);
        if (!supported)
        {
            throw new InvalidDataException($"unsupported sample format {format} with {bits} bits");
        }
    }

    private static string Ascii(ReadOnlySpan<byte> b) => Encoding.ASCII.GetString(b);
}
