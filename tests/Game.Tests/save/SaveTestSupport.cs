/*
 * Gives the save tests their file paths and a way to read and write enciphered saves without the
 * store, so a fault in the store's own cipher cannot hide itself.
 */
using System.Security.Cryptography;
using System.Text;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.save;

namespace AnimalDiner.Game.Tests.save;

/// <summary>Paths and an independent decipher (plain .NET AES, not the store's code) for the save tests.</summary>
internal static class SaveTestSupport
{
    public static string SaveDir => Path.Combine(DataFolder.Path, "Save");

    public static string GamePath => Path.Combine(SaveDir, "GameData.sav");

    public static string SystemPath => Path.Combine(SaveDir, "SystemData.sav");

    public static string Fixture(string name) => Path.Combine(AppContext.BaseDirectory, "save", "Fixtures", name);

    /// <summary>
    /// Undoes the Base64, then the AES layer, then decodes strict UTF-8. A bad layer throws instead
    /// of returning odd text, so a test cannot pass on a garbled file.
    /// </summary>
    public static string Decipher(string path, string key = SaveCipherKey.DefaultKey)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(key);
        var cipher = Convert.FromBase64String(File.ReadAllText(path));
        return new UTF8Encoding(false, true).GetString(aes.DecryptEcb(cipher, PaddingMode.PKCS7));
    }

    /// <summary>
    /// Creates the folder when needed, so a test can lay down files before the store has started.
    /// ECB takes no IV, so the Base64 text holds the cipher blocks alone.
    /// </summary>
    public static void Encipher(string path, string json, string key = SaveCipherKey.DefaultKey)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(key);
        var bytes = aes.EncryptEcb(new UTF8Encoding(false).GetBytes(json), PaddingMode.PKCS7);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, Convert.ToBase64String(bytes));
    }
}
