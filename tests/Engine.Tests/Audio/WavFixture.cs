/*
 * Builds a complete WAV file in memory so that tests need no stored files. Encode first converts
 * the samples to bytes of the chosen format and width, then writes the RIFF header, an optional
 * extra chunk, the fmt chunk and the data chunk, and finally patches the total size into the
 * header. Sine and SineSamples supply tones for it.
 */
using System.Buffers.Binary;
using System.Text;

namespace AnimalDiner.Engine.Tests.Audio;

/// <summary>Writes small WAV files in any of the encodings the loader reads.</summary>
internal static class WavFixture
{
    public const int Pcm = 1;
    public const int Float = 3;

    /// <summary>Interleaved samples (-1..1) encoded as the given format and width; extensible wraps the fmt chunk.</summary>
    public static byte[] Encode(float[] samples, int channels, int rate, int format = Pcm, int bits = 16, bool extensible = false, byte[]? extraChunkBeforeFmt = null)
    {
        var width = bits / 8;
        var data = new byte[samples.Length * width];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = data.AsSpan(i * width, width);
            var v = samples[i];
            switch (format, bits)
            {
                case (Pcm, 8):
                    // 8-bit PCM is unsigned with silence at 128, so 1.0 would become 256 and is
                    // clamped to 255.
                    s[0] = (byte)Math.Clamp((int)Math.Round((v * 128) + 128), 0, 255);
                    break;
                case (Pcm, 16):
                    // Full scale is uneven: -1.0 fits as -32768, but 1.0 gives 32768 and is
                    // clamped to 32767.
                    BinaryPrimitives.WriteInt16LittleEndian(s, (short)Math.Clamp(Math.Round(v * 32768), short.MinValue, short.MaxValue));
                    break;
                case (Pcm, 24):
                    // There is no 24-bit integer type, so the value is clamped as an int and its
                    // low three bytes are written lowest first.
                    var x = (int)Math.Clamp(Math.Round(v * 8388608.0), -8388608, 8388607);
                    s[0] = (byte)x;
                    s[1] = (byte)(x >> 8);
                    s[2] = (byte)(x >> 16);
                    break;
                case (Pcm, 32):
                    BinaryPrimitives.WriteInt32LittleEndian(s, (int)Math.Clamp(Math.Round(v * 2147483648.0), int.MinValue, int.MaxValue));
                    break;
                case (Float, 32):
                    BinaryPrimitives.WriteSingleLittleEndian(s, v);
                    break;
                case (Float, 64):
                    BinaryPrimitives.WriteDoubleLittleEndian(s, v);
                    break;
                default:
                    // Widths the loader does not read: write zeros so only the header decides.
                    break;
            }
        }

        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // Placeholder for the RIFF size, which is known only once everything is written.
        w.Write(0);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        if (extraChunkBeforeFmt != null)
        {
            w.Write(Encoding.ASCII.GetBytes("LIST"));
            w.Write(extraChunkBeforeFmt.Length);
            w.Write(extraChunkBeforeFmt);
            // RIFF chunks start on even offsets, so an odd chunk gets a pad byte that its length
            // field does not count.
            if ((extraChunkBeforeFmt.Length & 1) == 1)
            {
                w.Write((byte)0);
            }
        }

        w.Write(Encoding.ASCII.GetBytes("fmt "));
        // The extensible form adds a 2-byte size and 22 bytes of extension to the basic 16, which
        // makes 40.
        w.Write(extensible ? 40 : 16);
        // With the extensible tag here, the real format number moves to the start of the 16-byte
        // sub-format below.
        w.Write((ushort)(extensible ? 0xFFFE : format));
        w.Write((ushort)channels);
        w.Write(rate);
        w.Write(rate * channels * width);
        w.Write((ushort)(channels * width));
        w.Write((ushort)bits);
        if (extensible)
        {
            w.Write((ushort)22);
            w.Write((ushort)bits);
            w.Write(0);
            w.Write((ushort)format);
            w.Write(new byte[14]);
        }

        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(data.Length);
        w.Write(data);
        w.Flush();
        var bytes = ms.ToArray();
        // The RIFF size leaves out the tag and the size field themselves, hence 8 less than the
        // file.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    /// <summary>A mono 16-bit sine.</summary>
    public static byte[] Sine(float frequency, float seconds, int rate, float amplitude = 0.5f) =>
        Encode(SineSamples(frequency, seconds, rate, amplitude), 1, rate);

    public static float[] SineSamples(float frequency, float seconds, int rate, float amplitude = 0.5f)
    {
        // Rounding keeps a float product just under a whole number from losing a frame.
        var frames = (int)Math.Round(seconds * rate);
        var s = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            s[i] = amplitude * MathF.Sin(2 * MathF.PI * frequency * i / rate);
        }

        return s;
    }
}
