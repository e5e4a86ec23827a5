/*
 * Turns raw mixer or decoder output into numbers a test can assert on, working on one channel at a
 * time once Channel has pulled it out of the interleaved buffer.
 */
namespace AnimalDiner.Engine.Tests.Audio;

/// <summary>Measurements on interleaved sample buffers.</summary>
internal static class Signal
{
    public static float[] Channel(ReadOnlySpan<float> interleaved, int channels, int channel)
    {
        // Integer division drops an incomplete last frame.
        var result = new float[interleaved.Length / channels];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = interleaved[(i * channels) + channel];
        }

        return result;
    }

    /// <summary>Frequency from zero crossings over the whole buffer.</summary>
    public static double Frequency(float[] samples, int rate)
    {
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // Zero counts as positive, so a sample exactly on zero is not counted twice.
            if ((samples[i - 1] < 0) != (samples[i] < 0))
            {
                crossings++;
            }
        }

        // A cycle crosses zero twice: 220 crossings in 0.25 s make 440 Hz.
        return crossings / 2.0 / (samples.Length / (double)rate);
    }

    /// <summary>Index one past the last sample louder than the threshold.</summary>
    public static int SoundingLength(float[] samples, float threshold = 1e-4f)
    {
        for (var i = samples.Length - 1; i >= 0; i--)
        {
            if (Math.Abs(samples[i]) > threshold)
            {
                return i + 1;
            }
        }

        return 0;
    }

    /// <summary>
    /// Max throws on an empty array, hence the check.
    /// </summary>
    public static float Peak(float[] samples) => samples.Length == 0 ? 0 : samples.Max(Math.Abs);
}
