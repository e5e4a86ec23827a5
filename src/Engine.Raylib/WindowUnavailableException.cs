namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>No window could be opened; the message is the one line the player is shown.</summary>
public sealed class WindowUnavailableException : Exception
{
    public WindowUnavailableException(string reason)
        : base($"cannot open a window: {reason}; use --headless to run without one")
    {
    }
}
