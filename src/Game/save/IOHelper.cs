using System.Globalization;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Game.save;

/// <summary>
/// Save files: a record as compact JSON, enciphered with AES-256 (ECB, PKCS#7) and written as one line of
/// standard Base64. Every write is atomic and keeps the previous file as &lt;name&gt;.bak; a read that fails
/// falls back to that backup.
/// </summary>
public static class IOHelper
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly JsonSerializerOptions ReadOptions = framework.GameJsonContext.FieldOptions();

    /// <summary>Largest save file read, in bytes; a real one is under a kilobyte.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>Files written through <see cref="CreateFile"/> since the process started (lets tests see "no write").</summary>
    internal static int WriteCount { get; private set; }

    /// <summary>True for a file on disk, or one whose first write is still on its way there.</summary>
    public static bool IsFileExists(string fileName) => File.Exists(fileName) || BackgroundWrites.TryPending(fileName, out _);

    public static bool IsDirectoryExists(string directoryName) => Directory.Exists(directoryName);

    /// <summary>
    /// Replaces the file's whole text (UTF-8, no byte-order mark) atomically, keeping the old one as .bak; a file
    /// and backup that both hold this text already are left alone.
    /// </summary>
    public static void CreateFile(string filePath, string content)
    {
        if (BackgroundWrites.Write(filePath, Utf8.GetBytes(content), keepBackup: true))
        {
            WriteCount++;
        }
    }

    public static void CreateDirectory(string directoryName)
    {
        if (!Directory.Exists(directoryName))
        {
            Directory.CreateDirectory(directoryName);
        }
    }

    public static void SetData(string fileName, object pObject) =>
        CreateFile(fileName, RijndaelEncrypt(SerializeObject(pObject), SaveCipherKey.Current));

    public static T GetData<T>(string fileName)
        where T : class => (T)GetData(fileName, typeof(T));

    /// <summary>
    /// Reads a record. A damaged file falls back to its .bak, which then replaces it (the damaged copy is moved
    /// aside); when both fail a <see cref="SaveFileUnreadableException"/> is thrown.
    /// </summary>
    public static object GetData(string fileName, Type pType)
    {
        if (TryRead(fileName, pType, out var record, out var reason, out var wrongKey))
        {
            return record!;
        }

        // Mending moves and rewrites the files: the saves on their way land first.
        BackgroundWrites.Settle();
        var backup = fileName + ".bak";
        var backupWrongKey = true;
        if (File.Exists(backup) && TryRead(backup, pType, out record, out var backupReason, out backupWrongKey))
        {
            var aside = File.Exists(fileName) ? MoveAside(fileName) : null;
            AtomicFile.WriteAllBytes(fileName, File.ReadAllBytes(backup));
            Log.Warning($"save file {Path.GetFileName(fileName)} unreadable ({reason}); restored from its backup"
                + (aside != null ? $", damaged copy kept as {Path.GetFileName(aside)}" : string.Empty));
            return record!;
        }

        // A record whose JSON is whole but holds a wrong value keeps every field that can be read.
        foreach (var source in new[] { fileName, backup })
        {
            if (File.Exists(source) && TrySalvage(source, pType, out record, out var dropped))
            {
                var aside = File.Exists(fileName) ? CopyAside(fileName) : null;
                SetData(fileName, record!);
                Log.Warning($"save file {Path.GetFileName(fileName)} unreadable ({reason}); kept every field but {string.Join(", ", dropped)}"
                    + (aside != null ? $", damaged copy kept as {Path.GetFileName(aside)}" : string.Empty));
                return record!;
            }
        }

        // Whole cipher text that no longer deciphers, in the file and its backup alike, is a key change, not damage.
        throw new SaveFileUnreadableException(fileName, reason, wrongKey: wrongKey && backupWrongKey);
    }

    public static string SerializeObject(object pObject) => SaveJsonWriter.Write(pObject);

    public static object? DeserializeObject(string pString, Type pType) => JsonSerializer.Deserialize(pString, pType, ReadOptions);

    public static string RijndaelEncrypt(string pString, string pKey)
    {
        using var aes = CreateCipher(pKey);
        return Convert.ToBase64String(aes.EncryptEcb(Utf8.GetBytes(pString), PaddingMode.PKCS7));
    }

    public static string RijndaelDecrypt(string pString, string pKey)
    {
        using var aes = CreateCipher(pKey);
        return Utf8.GetString(aes.DecryptEcb(Convert.FromBase64String(pString), PaddingMode.PKCS7));
    }

    /// <summary>
    /// Takes sample records through the whole write and read path in memory (no file is touched), so the first
    /// real save read finds the cipher and the JSON readers for its records ready. Safe on any thread.
    /// </summary>
    public static void WarmUp()
    {
        var key = new string('k', 32);
        var game = new GameData { playerMenu = new List<Dish> { new("x", 1, false) }, listSkyFood = new List<string> { "x" } };
        foreach (var record in new object[] { game, new SystemData() })
        {
            _ = DeserializeObject(RijndaelDecrypt(RijndaelEncrypt(SerializeObject(record), key), key), record.GetType());
        }
    }

    /// <summary>Renames a damaged file to &lt;name&gt;.corrupt-&lt;timestamp&gt; (kept for the player) and returns the new path.</summary>
    public static string MoveAside(string filePath)
    {
        BackgroundWrites.Settle();
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var target = filePath + ".corrupt-" + stamp;
        for (var n = 1; File.Exists(target); n++)
        {
            target = filePath + ".corrupt-" + stamp + "-" + n;
        }

        File.Move(filePath, target);
        return target;
    }

    /// <summary>Whether a file's backup can be read (used at start, to say early when it could not help).</summary>
    public static bool BackupReadable(string fileName, Type pType, out string reason) =>
        TryRead(fileName + ".bak", pType, out _, out reason, out _);

    /// <summary>Copies a damaged file to &lt;name&gt;.corrupt-&lt;timestamp&gt; before it is replaced, and returns the copy's path.</summary>
    internal static string CopyAside(string filePath)
    {
        BackgroundWrites.Settle();
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var target = filePath + ".corrupt-" + stamp;
        for (var n = 1; File.Exists(target); n++)
        {
            target = filePath + ".corrupt-" + stamp + "-" + n;
        }

        File.Copy(filePath, target);
        return target;
    }

    /// <summary>
    /// Reads a deciphered JSON object field by field, leaving at its new-record value each field whose value
    /// does not fit its type; false when the text is no JSON object or no field could be read.
    /// </summary>
    private static bool TrySalvage(string path, Type type, out object? record, out List<string> dropped)
    {
        record = null;
        dropped = new List<string>();
        JsonObject? root;
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                return false;
            }

            root = JsonNode.Parse(RijndaelDecrypt(File.ReadAllText(path, Utf8), SaveCipherKey.Current), documentOptions: new JsonDocumentOptions { MaxDepth = 32 }) as JsonObject;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException or CryptographicException or ArgumentException or JsonException)
        {
            return false;
        }

        if (root == null || Activator.CreateInstance(type) is not { } fresh)
        {
            return false;
        }

        var kept = 0;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!root.TryGetPropertyValue(field.Name, out var node))
            {
                continue;
            }

            if (node == null && field.FieldType.IsValueType)
            {
                dropped.Add(field.Name);
                continue;
            }

            try
            {
                field.SetValue(fresh, node.Deserialize(field.FieldType, ReadOptions));
                kept++;
            }
            catch (Exception ex) when (ex is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
            {
                dropped.Add(field.Name);
            }
        }

        record = fresh;
        return kept > 0 && dropped.Count > 0;
    }

    /// <summary>Deletes temporary files left in the folder by writes that were cut off.</summary>
    public static void RemoveUnfinishedWrites(string directoryName)
    {
        // A write on its way has its temporary file in the folder.
        BackgroundWrites.Settle();
        if (!Directory.Exists(directoryName))
        {
            return;
        }

        foreach (var temp in Directory.EnumerateFiles(directoryName, ".*.tmp"))
        {
            try
            {
                File.Delete(temp);
            }
            catch (IOException ex)
            {
                Log.Warning($"could not remove unfinished write {Path.GetFileName(temp)}: {ex.Message}");
            }
        }
    }

    private static Aes CreateCipher(string key)
    {
        if (!SaveCipherKey.IsValid(key))
        {
            throw new ArgumentException("the save cipher key must be exactly 32 single-byte characters", nameof(key));
        }

        var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(key);
        return aes;
    }

    private static bool TryRead(string path, Type type, out object? record, out string reason, out bool wrongKey)
    {
        record = null;
        wrongKey = false;
        string text;
        byte[] cipher;
        try
        {
            if (BackgroundWrites.TryPending(path, out var written))
            {
                // A save still on its way to the disk is read as the file will hold it.
                text = Utf8.GetString(written);
            }
            else if (new FileInfo(path).Length > MaxFileBytes)
            {
                reason = $"file of {new FileInfo(path).Length} bytes, over the {MaxFileBytes}-byte cap";
                return false;
            }
            else
            {
                text = File.ReadAllText(path, Utf8);
            }

            cipher = Convert.FromBase64String(text);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException or ArgumentException)
        {
            reason = ex.GetType().Name + ": " + ex.Message;
            return false;
        }

        string json;
        try
        {
            json = RijndaelDecrypt(text, SaveCipherKey.Current);
        }
        catch (Exception ex) when (ex is CryptographicException or ArgumentException)
        {
            wrongKey = cipher.Length > 0 && cipher.Length % 16 == 0;
            reason = ex.GetType().Name + ": " + ex.Message;
            return false;
        }

        try
        {
            record = DeserializeObject(json, type);
            reason = record == null ? "empty record" : string.Empty;
            return record != null;
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            reason = ex.GetType().Name + ": " + ex.Message;
            return false;
        }
    }
}
