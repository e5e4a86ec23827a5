using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Platform;

/// <summary>
/// Stored preferences (int, float, string per key) in prefs.json in the data folder. Changes are written
/// atomically at the end of the frame they were made in, and on <see cref="Save"/>.
/// </summary>
public static class Prefs
{
    private static readonly Dictionary<string, object> Values = new();
    private static bool loaded;
    private static bool dirty;

    public static string FilePath => System.IO.Path.Combine(DataFolder.Path, "prefs.json");

    public static int GetInt(string key, int defaultValue = 0)
    {
        EnsureLoaded();
        return Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        EnsureLoaded();
        return Values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        EnsureLoaded();
        return Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    }

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    public static bool HasKey(string key)
    {
        EnsureLoaded();
        return Values.ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        EnsureLoaded();
        if (Values.Remove(key))
        {
            dirty = true;
        }
    }

    public static void DeleteAll()
    {
        EnsureLoaded();
        Values.Clear();
        dirty = true;
    }

    /// <summary>Writes the preferences now if anything changed.</summary>
    public static void Save()
    {
        if (!dirty)
        {
            return;
        }

        var root = new JsonObject();
        foreach (var (k, v) in Values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            root[k] = v switch
            {
                int i => new JsonObject { ["int"] = i },
                float f => new JsonObject { ["float"] = f },
                string s => new JsonObject { ["string"] = s },
                _ => null,
            };
        }

        try
        {
            AtomicFile.WriteAllText(FilePath, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));
            dirty = false;
        }
        catch (IOException ex)
        {
            Log.Error("could not save preferences: " + ex.Message);
        }
    }

    /// <summary>Forgets the in-memory copy so the next read loads the file again (a restart, in tests).</summary>
    public static void Unload()
    {
        Values.Clear();
        loaded = false;
        dirty = false;
    }

    internal static void Install() => GameLoop.AddSystem(FrameStage.EndOfFrame, "prefs", Save, order: 100);

    private static void Set(string key, object value)
    {
        EnsureLoaded();
        Values[key] = value;
        dirty = true;
    }

    private static void EnsureLoaded()
    {
        if (loaded)
        {
            return;
        }

        loaded = true;
        if (!File.Exists(FilePath))
        {
            return;
        }

        try
        {
            var root = JsonNode.Parse(File.ReadAllText(FilePath)) as JsonObject;
            if (root == null)
            {
                return;
            }

            foreach (var (k, node) in root)
            {
                if (node is not JsonObject o)
                {
                    continue;
                }

                if (o["int"] is JsonValue iv && iv.TryGetValue<int>(out var i))
                {
                    Values[k] = i;
                }
                else if (o["float"] is JsonValue fv)
                {
                    Values[k] = float.Parse(fv.ToJsonString(), CultureInfo.InvariantCulture);
                }
                else if (o["string"] is JsonValue sv && sv.TryGetValue<string>(out var s))
                {
                    Values[k] = s;
                }
            }
        }
        catch (Exception ex) when (ex is JsonException or IOException or FormatException)
        {
            Log.Error($"preferences file {FilePath} is unreadable, starting with defaults: {ex.Message}");
            Values.Clear();
        }
    }
}
