namespace AnimalDiner.Game.save;

/// <summary>A save file (and its backup) that exists but cannot be read, deciphered or parsed.</summary>
public sealed class SaveFileUnreadableException : IOException
{
    public SaveFileUnreadableException(string path, string reason, Exception? inner = null, bool wrongKey = false)
        : base($"save file {Path.GetFileName(path)} is unreadable: {reason}", inner)
    {
        FilePath = path;
        WrongKey = wrongKey;
    }

    public string FilePath { get; }

    /// <summary>Whole cipher text that does not decipher with the current key: written with another key.</summary>
    public bool WrongKey { get; }
}
