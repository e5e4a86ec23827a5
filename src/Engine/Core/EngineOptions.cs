namespace AnimalDiner.Engine.Core;

/// <summary>Start-up settings shared by every backend.</summary>
public sealed record EngineOptions
{
    public string? DataDir { get; init; }

    public string? ResourceRoot { get; init; }

    public bool Verbose { get; init; }

    /// <summary>Write save files on a writer thread (<see cref="Platform.BackgroundWrites"/>); the game turns it on, tests leave it off.</summary>
    public bool BackgroundSaves { get; init; }

    /// <summary>Write the log file under logs/ in the data folder.</summary>
    public bool LogToFile { get; init; } = true;
}
