using System.Text.Json;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Game.framework;

/// <summary>Turns a JSON text resource into a record whose public fields are named by the top-level keys.</summary>
public static class ConfigManagerByJson
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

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
        catch (Exception)
        {
            // The cause is not kept: callers only learn that the config could not be read.
            throw new InvalidDataException("JSon解析出错！ConfigManagerByJson/AnalysisJson");
        }
    }
}
