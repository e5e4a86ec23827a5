namespace AnimalDiner.Game.framework;

/// <summary>One posted notification: its name, the posting object and a string map of arguments.</summary>
public class NotifyEvent
{
    protected Dictionary<string, string> arguments;
    protected string type;
    protected object? sender;

    public NotifyEvent(string type, object? sender)
        : this(type, null, sender)
    {
    }

    public NotifyEvent(string type, Dictionary<string, string>? args, object? sender)
    {
        this.type = type;
        arguments = args ?? new Dictionary<string, string>();
        this.sender = sender;
    }

    public string Type
    {
        get => type;
        set => type = value;
    }

    public Dictionary<string, string> Params
    {
        get => arguments;
        set => arguments = value;
    }

    public object? Sender
    {
        get => sender;
        set => sender = value;
    }

    /// <summary>Same type and sender; the argument map is shared, not copied.</summary>
    public NotifyEvent Clone() => new(type, arguments, sender);

    public override string ToString() => type + "[" + (sender?.ToString() ?? "null") + "]";
}
