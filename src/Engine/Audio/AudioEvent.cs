namespace AnimalDiner.Engine.Audio;

/// <summary>
/// One thing a source did, as the recording device keeps it. <paramref name="Time"/> is game time,
/// <paramref name="RealTime"/> unscaled time (audio itself runs in real time); volume, mute and loop are the
/// source's settings at that moment.
/// </summary>
public sealed record AudioEvent(
    AudioEventKind Kind,
    string ClipName,
    string SourceName,
    double Time,
    double RealTime,
    int Frame,
    float Volume,
    bool Muted,
    bool Loop);
