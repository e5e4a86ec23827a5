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

    // The file as it was read at start is copied to prefs.json.bak before the first write replaces it.
    private static bool backupPending;
    private static bool saveFailureLogged;

    /// <summary>Longest string preference read back; the game stores short flags and names.</summary>
    public const int MaxStringLength = 4096;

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

    /// <summary>Stores a float; NaN and infinities cannot be written as JSON and are refused with a log line.</summary>
    public static void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Error($"preference {Log.Escape(key)} refused: {value} is not a finite number");
            return;
        }

        Set(key, value);
    }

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
            var text = root.ToJsonString(new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
            if (backupPending && File.Exists(FilePath))
            {
                AtomicFile.WriteAllBytes(FilePath + ".bak", File.ReadAllBytes(FilePath));
            }

            backupPending = false;
            AtomicFile.WriteAllText(FilePath, text);
            dirty = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            // Once per run: a full disk would otherwise log on every frame.
            if (!saveFailureLogged)
            {
                saveFailureLogged = true;
                Log.Error("could not save preferences: " + ex.Message);
            }
        }
    }

    /// <summary>Forgets the in-memory copy so the next read loads the file again (a restart, in tests).</summary>
    public static void Unload()
    {
        Values.Clear();
        loaded = false;
        dirty = false;
        backupPending = false;
        saveFailureLogged = false;
    }

    /// <summary>
    /// Takes a sample preferences document through the read path in memory (no file, and no stored value, is
    /// touched), so the first real read finds the JSON node readers ready. Safe on any thread.
    /// </summary>
    public static void WarmUp()
    {
        const string sample = "{\"i\":{\"int\":1},\"f\":{\"float\":0.5},\"s\":{\"string\":\"x\"}}";
        if (JsonNode.Parse(sample, documentOptions: new JsonDocumentOptions { MaxDepth = 1000 }) is JsonObject root)
        {
            foreach (var (_, node) in root)
            {
                _ = ReadEntry(node);
            }
        }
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

        backupPending = true;
        JsonObject? root;
        try
        {
            root = JsonNode.Parse(File.ReadAllText(FilePath), documentOptions: new JsonDocumentOptions { MaxDepth = 1000 }) as JsonObject;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"preferences file {FilePath} is unreadable, starting with defaults (the file is kept as prefs.json.bak): {ex.Message}");
            return;
        }

        if (root == null)
        {
            Log.Error($"preferences file {FilePath} holds no object, starting with defaults (the file is kept as prefs.json.bak)");
            return;
        }

        foreach (var (k, node) in root)
        {
            if (ReadEntry(node) is { } value)
            {
                Values[k] = value;
            }
            else
            {
                // One bad entry costs only itself.
                Log.Warning($"preference {Log.Escape(k)} in prefs.json dropped: {Log.Escape(node?.ToJsonString() ?? "null", 80)} is not an int, float or string entry of at most {MaxStringLength} characters");
            }
        }
    }

    private static object? ReadEntry(JsonNode? node)
    {
        if (node is not JsonObject o || o.Count != 1)
        {
            return null;
        }

        try
        {
            if (o["int"] is JsonValue iv)
            {
                return iv.TryGetValue<int>(out var i) ? i : null;
            }

            if (o["float"] is JsonValue fv)
            {
                return fv.GetValueKind() == JsonValueKind.Number
                    && float.TryParse(fv.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
                    && float.IsFinite(f)
                        ? f
                        : null;
            }

            if (o["string"] is JsonValue sv)
            {
                return sv.TryGetValue<string>(out var s) && s.Length <= MaxStringLength ? s : null;
            }
        }
        catch (Exception ex) when (ex is InvalidOperationException or FormatException)
        {
            return null;
        }

        return null;
    }
}
