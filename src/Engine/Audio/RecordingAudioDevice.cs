namespace AnimalDiner.Engine.Audio;

/// <summary>
/// The headless device: silent like <see cref="NullAudioDevice"/>, and it keeps every source event so tests and
/// bots can ask which clip played when, at which volume. Oldest events are dropped past <see cref="Capacity"/>.
/// </summary>
public sealed class RecordingAudioDevice : NullAudioDevice
{
    private readonly List<AudioEvent> events = new();

    public RecordingAudioDevice(int sampleRate = AudioMixer.DefaultSampleRate, int channels = 2)
        : base(sampleRate, channels)
    {
    }

    public override string Name => "recording";

    public int Capacity { get; set; } = 20000;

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

    public void Clear() => events.Clear();
}
