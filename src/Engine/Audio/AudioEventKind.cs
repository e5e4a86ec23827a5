namespace AnimalDiner.Engine.Audio;

public enum AudioEventKind
{
    /// <summary>Play was called (also a restart of a playing source).</summary>
    Started,

    /// <summary>Stopped by code, by deactivation or by destruction.</summary>
    Stopped,

    /// <summary>A clip that does not loop played to its end.</summary>
    Ended,

    Paused,

    Resumed,
}
