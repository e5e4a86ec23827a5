using System.Text.Json;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Game.save;

/// <summary>
/// The save cipher key, a setting: the ANIMAL_DINER_SAVE_KEY environment variable, else "saveCipherKey" in
/// settings.json in the data folder, else the built-in default (so saves made with the default stay readable).
/// A key that is not exactly 32 single-byte characters is refused with a log line, and the default is used.
/// The key itself is never logged.
/// </summary>
public static class SaveCipherKey
{
    public const string DefaultKey = "Kd7mQ2vRz9LpW4tY8bNc3hF6jS1gA5eU";
    public const string EnvironmentVariable = "ANIMAL_DINER_SAVE_KEY";
    public const string SettingsFileName = "settings.json";
    public const string SettingName = "saveCipherKey";

    private static string? current;

    static SaveCipherKey()
    {
        // A new engine run may have a new data folder or environment.
        GameLoop.Resetting += () => current = null;
    }

    /// <summary>The key in use, resolved once per engine run.</summary>
    public static string Current => current ??= Resolve();

    public static bool IsValid(string? key) => key is { Length: 32 } && key.All(c => c < 0x80);

    /// <summary>Forgets the resolved key so the next use reads the settings again.</summary>
    public static void Reload() => current = null;

    private static string Resolve()
    {
        var fromEnv = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnv))
        {
            return Checked(fromEnv, "the environment variable " + EnvironmentVariable);
        }

        var fromFile = ReadSettingsFile();
        if (fromFile != null)
        {
            return Checked(fromFile, SettingName + " in " + SettingsFileName);
        }

        return DefaultKey;
    }

    private static string Checked(string key, string source)
    {
        if (IsValid(key))
        {
            return key;
        }

        Log.Error($"save cipher key from {source} refused: it must be exactly 32 single-byte characters (got {key.Length} characters); using the default key");
        return DefaultKey;
    }

    private static string? ReadSettingsFile()
    {
        var path = Path.Combine(DataFolder.Path, SettingsFileName);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"{SettingsFileName} holds {doc.RootElement.ValueKind}, not an object; the save cipher key falls back to the default");
            }
            else if (doc.RootElement.TryGetProperty(SettingName, out var value))
            {
                if (value.ValueKind == JsonValueKind.String)
                {
                    return value.GetString();
                }

                Log.Error($"{SettingName} in {SettingsFileName} is {value.ValueKind}, not a text; the save cipher key falls back to the default");
            }
        }
        catch (Exception ex) when (ex is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error($"{SettingsFileName} could not be read ({ex.Message}); the save cipher key falls back to the default");
        }

        return null;
    }
}
