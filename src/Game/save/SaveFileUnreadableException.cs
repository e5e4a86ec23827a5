namespace AnimalDiner.Game.save;

/// <summary>A save file (and its backup) that exists but cannot be read, deciphered or parsed.</summary>
public sealed class SaveFileUnreadableException : IOException
{
    public SaveFileUnreadableException(string path, string reason, Exception? inner = null)
        : base($"save file {Path.GetFileName(path)} is unreadable: {reason}", inner)
    {
        FilePath = path;
    }

    public string FilePath { get; }
}
