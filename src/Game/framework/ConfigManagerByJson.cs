using System.Text.Json;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Game.framework;

/// <summary>Turns a JSON text resource into a record whose public fields are named by the top-level keys.</summary>
public static class ConfigManagerByJson
{
    private static readonly JsonSerializerOptions Options = GameJsonContext.FieldOptions();

    public static T? AnalysisJson<T>(string? jsonPath)
        where T : class
    {
        if (string.IsNullOrEmpty(jsonPath))
        {
            Log.Warning("jsonPath IsNullOrEmpty");
            return null;
        }

        try
        {
            var text = Resources.LoadText(jsonPath) ?? throw new FileNotFoundException(jsonPath);
            return JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("empty document");
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Callers see only the fixed message; the log says which file and why, for whoever mends it.
            Log.Error($"config {Log.Escape(jsonPath)} could not be read: {ex.GetType().Name}: {Log.Escape(ex.Message)}");
            throw new InvalidDataException("JSon解析出错！ConfigManagerByJson/AnalysisJson");
        }
    }
}
