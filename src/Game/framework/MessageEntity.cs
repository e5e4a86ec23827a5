namespace AnimalDiner.Game.framework;

/// <summary>A message payload. An empty value array is stored as no values at all.</summary>
public class MessageEntity
{
    public string? Key;
    public object[]? Value;

    public MessageEntity(string? key, params object[]? obj)
    {
        Key = key;
        if (obj != null && obj.Length > 0)
        {
            Value = obj;
        }
    }
}
