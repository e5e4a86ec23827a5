using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Engine.Audio;

/// <summary>
/// A sound at the file's own rate and channel count; the mixer converts rate and channels while it plays. Short
/// clips are decoded once into interleaved float samples (-1..1). An Ogg longer than
/// <see cref="StreamAboveSeconds"/> (the music) is streamed instead: each playing source decodes it piece by
/// piece as it plays, so loading it costs only its headers and it never sits decoded in memory. Any clip can be
/// opened that way (<see cref="OpenStream"/>), as the voices are: many short files held all game long.
/// </summary>
public sealed class AudioClip
{
    /// <summary>File extensions tried, in order, for a resource path without extension.</summary>
    public static readonly string[] Extensions = { ".ogg", ".wav" };

    /// <summary>Ogg files longer than this many seconds are streamed, shorter ones decoded whole.</summary>
    public const float StreamAboveSeconds = 8f;

    // Clips may be loaded on worker threads too (the voices load behind the first scene).
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, AudioClip> Cache = new(StringComparer.Ordinal);
    private readonly float[]? samples;
    private readonly string? streamPath;
    private readonly WavLayout? wavLayout;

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

    private AudioClip(string name, string streamPath, int channels, int sampleRate, long frames, string resourcePath, WavLayout? wavLayout = null)
    {
        this.wavLayout = wavLayout;
        Name = name;
        ResourcePath = resourcePath;
        this.streamPath = streamPath;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = (int)Math.Min(frames, int.MaxValue);
    }

    /// <summary>The file name without extension ("按钮"), the name pools and logs use.</summary>
    public string Name { get; }

    /// <summary>The resource path it was loaded from, without extension ("Audio/Effect/按钮").</summary>
    public string ResourcePath { get; }

    public int Channels { get; }

    /// <summary>Frames per second of the decoded data.</summary>
    public int SampleRate { get; }

    /// <summary>Samples per channel (for a streamed clip, as the file's last page states it).</summary>
    public int FrameCount { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <summary>True when the clip is decoded as it plays and holds no samples in memory.</summary>
    public bool IsStreamed => streamPath != null;

    /// <summary>Interleaved samples, <see cref="Channels"/> per frame; a streamed clip has none (use <see cref="Decode"/>).</summary>
    public ReadOnlySpan<float> Samples => samples ?? throw new InvalidOperationException($"{Name} is streamed and holds no samples; Decode() reads them");

    /// <summary>Every sample, interleaved: the clip's own array, or for a streamed clip a fresh decode of the whole file.</summary>
    public float[] Decode()
    {
        if (samples != null)
        {
            return samples;
        }

        using var reader = OpenReader();
        var all = new List<float>(FrameCount * Channels);
        var chunk = new float[4096 * Channels];
        int frames;
        while ((frames = reader.Read(chunk, 0, 4096)) > 0)
        {
            all.AddRange(chunk.AsSpan(0, frames * Channels));
        }

        return all.ToArray();
    }

    /// <summary>A reader from the first frame; the caller disposes it.</summary>
    internal ClipReader OpenReader() => (streamPath, wavLayout) switch
    {
        (null, _) => new MemoryClipReader(samples!, Channels),
        (_, { } layout) => new WavStreamReader(streamPath, layout),
        _ => new OggStreamReader(streamPath, Channels),
    };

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
                ".ogg" => LoadOgg(stream, full, name, resourcePath ?? name, streamLong: true),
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
    /// Opens an .ogg or .wav file to be streamed whatever its length (the loader streams only long Ogg files):
    /// only its headers are read now. Not cached; null with a log line when the file is not readable audio.
    /// </summary>
    public static AudioClip? OpenStream(string path, string? resourcePath = null)
    {
        var full = Path.GetFullPath(path);
        try
        {
            using var stream = File.OpenRead(full);
            var name = Path.GetFileNameWithoutExtension(full);
            if (Path.GetExtension(full).Equals(".wav", StringComparison.OrdinalIgnoreCase))
            {
                var layout = WavDecoder.ReadLayout(stream);
                return new AudioClip(name, full, layout.Channels, layout.Rate, layout.Frames, resourcePath ?? name, layout);
            }

            return LoadOgg(stream, full, name, resourcePath ?? name, streamLong: false);
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"audio clip {path} cannot be read: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// Every clip directly under a resource folder ("Audio/Voices"), ordered by file name; a name present as
    /// both .ogg and .wav is loaded once, from the .ogg. Files that fail to decode are logged and left out.
    /// Streamed, the clips are opened with <see cref="OpenStream"/> and hold no samples.
    /// </summary>
    public static List<AudioClip> LoadFolder(string folder, bool streamed = false)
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

            var clip = streamed ? OpenStreamResource(withoutExt) : Load(withoutExt);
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

    // The .ogg or else the .wav of a resource path, opened to stream.
    private static AudioClip? OpenStreamResource(string resourcePath) =>
        Resources.ResolveFile(resourcePath, Extensions) is { } file ? OpenStream(file, resourcePath.TrimStart('/').Replace('\\', '/')) : null;

    // Streams the file when asked to always (streamLong false) or when it is long; decodes it whole otherwise.
    private static AudioClip LoadOgg(FileStream stream, string full, string name, string resourcePath, bool streamLong)
    {
        var (channels, rate, frames) = OggDecoder.Probe(stream);
        if (streamLong && frames <= StreamAboveSeconds * rate)
        {
            stream.Position = 0;
            return OggDecoder.Decode(stream, name, resourcePath);
        }

        return new AudioClip(name, full, channels, rate, frames, resourcePath);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {SampleRate} Hz{(IsStreamed ? ", streamed" : string.Empty)})";
}
