namespace AnimalDiner.Game.framework;

/// <summary>A post aborted because one of its listeners failed; the listener's error is the inner cause.</summary>
public sealed class NotificationDispatchException : Exception
{
    public NotificationDispatchException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
