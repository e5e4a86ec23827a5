namespace AnimalDiner.Game.services;

/// <summary>One call made to the host, kept for tests and diagnostics; Argument is null for no-argument calls.</summary>
public readonly record struct HostCall(string Method, string? Argument);
