using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Engine.Audio;

/// <summary>
/// A decoded sound: interleaved float samples (-1..1) at the file's own rate and channel count. The mixer
/// converts rate and channels while it plays, so a clip is decoded once and never touched again.
/// </summary>
public sealed class AudioClip
{
    /// <summary>File extensions tried, in order, for a resource path without extension.</summary>
    public static readonly string[] Extensions = { ".ogg", ".wav" };

    private static readonly Dictionary<string, AudioClip> Cache = new(StringComparer.Ordinal);
    private readonly float[] samples;

    public AudioClip(string name, float[] samples, int channels, int sampleRate, string? resourcePath = null)
    {
        if (channels < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(channels), "a clip needs at least one channel");
        }

        if (sampleRate < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), "the sample rate must be positive");
        }

        Name = name;
        ResourcePath = resourcePath ?? name;
        this.samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = samples.Length / channels;
    }

    /// <summary>The file name without extension ("按钮"), the name pools and logs use.</summary>
    public string Name { get; }

    /// <summary>The resource path it was loaded from, without extension ("Audio/Effect/按钮").</summary>
    public string ResourcePath { get; }

    public int Channels { get; }

    /// <summary>Frames per second of the decoded data.</summary>
    public int SampleRate { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <summary>Interleaved samples, <see cref="Channels"/> per frame.</summary>
    public ReadOnlySpan<float> Samples => samples;

    internal float[] Data => samples;

    /// <summary>
    /// Loads a clip by resource path without extension ("Audio/BGM/BGM"), trying .ogg then .wav. Null when no
    /// file exists (no log line; <see cref="Resources.Load{T}"/> reports it) or when decoding fails (logged).
    /// </summary>
    public static AudioClip? Load(string resourcePath)
    {
        var file = Resources.ResolveFile(resourcePath, Extensions);
        if (file == null)
        {
            return null;
        }

        var clean = resourcePath.TrimStart('/').Replace('\\', '/');
        return LoadFile(file, clean);
    }

    /// <summary>Loads a clip from a file path (.ogg or .wav); decoded clips are cached by full path.</summary>
    public static AudioClip? LoadFile(string path, string? resourcePath = null)
    {
        var full = Path.GetFullPath(path);
        if (Cache.TryGetValue(full, out var cached))
        {
            return cached;
        }

        var name = Path.GetFileNameWithoutExtension(full);
        AudioClip? clip;
        try
        {
            using var stream = File.OpenRead(full);
            clip = Path.GetExtension(full).ToLowerInvariant() switch
            {
                ".wav" => WavDecoder.Decode(stream, name, resourcePath ?? name),
                ".ogg" => OggDecoder.Decode(stream, name, resourcePath ?? name),
                _ => throw new InvalidDataException("not an .ogg or .wav file"),
            };
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"audio clip {path} cannot be read: {ex.Message}");
            return null;
        }

        Cache[full] = clip;
        return clip;
    }

    /// <summary>
    /// Every clip directly under a resource folder ("Audio/Voices"), ordered by file name; a name present as
    /// both .ogg and .wav is loaded once, from the .ogg. Files that fail to decode are logged and left out.
    /// </summary>
    public static List<AudioClip> LoadFolder(string folder)
    {
        var clips = new List<AudioClip>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in Resources.ListFolder(folder))
        {
            var ext = Path.GetExtension(file).ToLowerInvariant();
            if (Array.IndexOf(Extensions, ext) < 0)
            {
                continue;
            }

            var withoutExt = file[..^ext.Length];
            if (!seen.Add(withoutExt))
            {
                continue;
            }

            var clip = Load(withoutExt);
            if (clip != null)
            {
                clips.Add(clip);
            }
        }

        return clips;
    }

    /// <summary>A sine tone, for checks and generated effects.</summary>
    public static AudioClip Tone(string name, float frequency, float seconds, int sampleRate = 44100, float amplitude = 0.5f)
    {
        var frames = (int)Math.Round(seconds * sampleRate);
        var data = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            data[i] = amplitude * MathF.Sin(2 * MathF.PI * frequency * i / sampleRate);
        }

        return new AudioClip(name, data, 1, sampleRate);
    }

    internal static void ClearCache() => Cache.Clear();

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {SampleRate} Hz)";
}
