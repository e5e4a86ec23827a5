namespace AnimalDiner.Engine.Audio;

/// <summary>
/// The headless device: silent like <see cref="NullAudioDevice"/>, and it keeps every source event so tests and
/// bots can ask which clip played when, at which volume. Oldest events are dropped past <see cref="Capacity"/>.
/// With <see cref="CaptureMix"/> on it also mixes each frame's share of sound, as a speaker would hear it, and
/// keeps the samples.
/// </summary>
public sealed class RecordingAudioDevice : NullAudioDevice
{
    private readonly List<AudioEvent> events = new();
    private readonly List<float> mix = new();
    private float[] scratch = Array.Empty<float>();

    public RecordingAudioDevice(int sampleRate = AudioMixer.DefaultSampleRate, int channels = 2)
        : base(sampleRate, channels)
    {
    }

    public override string Name => "recording";

    public int Capacity { get; set; } = 20000;

    /// <summary>Off by default: the mix is only kept when a test asks for it.</summary>
    public bool CaptureMix { get; set; }

    /// <summary>The captured mix, interleaved at the device's rate and channels, since capture began or the last clear.</summary>
    public IReadOnlyList<float> Mix => mix;

    public IReadOnlyList<AudioEvent> Events => events;

    /// <summary>The start events in order: one per Play call.</summary>
    public IEnumerable<AudioEvent> Started => events.Where(e => e.Kind == AudioEventKind.Started);

    /// <summary>The start events of one clip name.</summary>
    public List<AudioEvent> StartsOf(string clipName) => Started.Where(e => e.ClipName == clipName).ToList();

    public AudioEvent? LastStarted => events.LastOrDefault(e => e.Kind == AudioEventKind.Started);

    public override void Report(AudioEvent e)
    {
        events.Add(e);
        if (events.Count > Capacity)
        {
            events.RemoveRange(0, events.Count - Capacity);
        }
    }

    public void Clear()
    {
        events.Clear();
        mix.Clear();
    }

    protected override void Feed(int frames)
    {
        if (!CaptureMix)
        {
            base.Feed(frames);
            return;
        }

        var length = frames * Channels;
        if (scratch.Length < length)
        {
            scratch = new float[length];
        }

        var span = scratch.AsSpan(0, length);
        AudioMixer.Render(span);
        mix.AddRange(span);
    }
}
