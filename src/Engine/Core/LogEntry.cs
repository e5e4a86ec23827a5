namespace AnimalDiner.Engine.Core;

/// <summary>One line of the engine log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, double UnscaledTime, int Frame);
