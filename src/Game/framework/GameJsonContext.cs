using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using AnimalDiner.Game.save;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.framework;

/// <summary>
/// Compiled readers for the records the game reads at every start (the saves and the promoted-app list), so the
/// first read need not build them by reflection and emitted code. Any other type still reads by reflection.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GameData))]
[JsonSerializable(typeof(SystemData))]
[JsonSerializable(typeof(SpreadUIData))]
public partial class GameJsonContext : JsonSerializerContext
{
    /// <summary>Options that read public fields too, through the compiled readers where there is one.</summary>
    public static JsonSerializerOptions FieldOptions() => new()
    {
        IncludeFields = true,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(Default, new DefaultJsonTypeInfoResolver()),
    };
}
