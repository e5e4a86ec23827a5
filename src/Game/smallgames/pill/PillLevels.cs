using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.scenes.pill;

namespace AnimalDiner.Game.smallgames.pill;

/// <summary>
/// Makes the layouts loadable as templates under "收集药丸/关卡1" .. "收集药丸/关卡20". Each copy reads its
/// JSON file afresh, so an edited level shows on the next start of the scene.
/// </summary>
public static class PillLevels
{
    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 32,
    };

    public static string PathOf(int level) => Game.LayoutPath + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The level's data, or null (logged) when its file is missing or unreadable.</summary>
    public static PillLevelData? Load(int level)
    {
        var path = PathOf(level);
        var text = Resources.LoadText(path);
        if (text == null)
        {
            return null;
        }

        PillLevelData? data;
        try
        {
            data = JsonSerializer.Deserialize<PillLevelData>(text, Options);
        }
        catch (Exception ex) when (ex is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            Log.Error($"关卡数据有误 {path}: {Log.Escape(ex.Message, 160)}");
            return null;
        }

        if (PillLevelCheck.Fault(data) is { } fault)
        {
            Log.Error($"关卡数据有误 {path}: {fault}; level refused");
            return null;
        }

        return data;
    }

    public static void RegisterAll()
    {
        for (var n = 1; n <= PillPrefs.LevelCount; n++)
        {
            var level = n;
            var name = "关卡" + level.ToString(CultureInfo.InvariantCulture);
            Resources.RegisterTemplate(PathOf(level), new ObjectTemplate(name, () =>
                PillLayoutBuilder.Build(name + "(Clone)", Load(level) ?? new PillLevelData())));
        }
    }

#pragma warning disable CA2255 // the game's modules register with the engine when the game assembly loads
    [ModuleInitializer]
    internal static void Register() => EngineRuntime.AddInstaller(RegisterAll);
#pragma warning restore CA2255
}
