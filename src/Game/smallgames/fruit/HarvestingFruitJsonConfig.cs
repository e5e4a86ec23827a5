using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Game.smallgames.fruit;

/// <summary>Keeps the best rating of every level in "HarvestingFruitJson.Json" in the data folder.</summary>
public class HarvestingFruitJsonConfig : Component
{
    public const int LevelCount = 15;
    public const string FileName = "/HarvestingFruitJson.Json";

    public string anPath = string.Empty;

    protected override void OnCreated()
    {
        anPath = DataFolder.Path + FileName;
        if (!File.Exists(anPath))
        {
            InitStarManager();
        }
    }

    /// <summary>Writes the file of a fresh install: every level without a rating.</summary>
    public void InitStarManager() => SaveJson(FruitJson.Fresh());

    /// <summary>The parsed file, or null when there is none.</summary>
    public FruitJson? LoadJson()
    {
        Path();
        if (!File.Exists(anPath))
        {
            return null;
        }

        var (fresh, damage) = ReadEntries(File.ReadAllBytes(anPath));
        if (damage != null)
        {
            // Mend the file now, keeping every rating that could be read and a copy of what was there.
            var aside = anPath + ".corrupt-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", System.Globalization.CultureInfo.InvariantCulture);
            File.Copy(anPath, aside, overwrite: true);
            Log.Warning($"HarvestingFruitJson partly unreadable ({damage}); readable ratings kept, damaged copy kept as {System.IO.Path.GetFileName(aside)}");
            SaveJson(fresh);
        }

        return fresh;
    }

    /// <summary>Every level's rating that can be read; the first fault found, or null when the file is whole.</summary>
    internal static (FruitJson Ratings, string? Damage) ReadEntries(byte[] bytes)
    {
        var fresh = FruitJson.Fresh();
        JsonNode? root;
        try
        {
            var bom = Encoding.UTF8.GetPreamble();
            var body = bytes.AsSpan().StartsWith(bom) ? bytes[bom.Length..] : bytes;
            root = JsonNode.Parse(body, documentOptions: new JsonDocumentOptions { MaxDepth = 16 });
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException)
        {
            return (fresh, Log.Escape(ex.Message, 120));
        }

        if (root is not JsonObject obj || obj["HarvestingFruitjson"] is not JsonArray entries)
        {
            return (fresh, "no list of levels");
        }

        string? damage = null;
        var seen = 0;
        foreach (var node in entries)
        {
            if (node is JsonObject e && AsInt(e["Level"]) is { } level && AsInt(e["Star"]) is { } star
                && level is >= 0 and < LevelCount && star is >= 0 and <= FruitJsonData.MaxStar)
            {
                fresh.HarvestingFruitjson[level].Star = star;
                seen++;
            }
            else
            {
                damage ??= "entry " + Log.Escape(node?.ToJsonString() ?? "null", 60);
            }
        }

        return (fresh, damage ?? (seen < LevelCount ? $"{LevelCount - seen} level(s) missing" : null));
    }

    private static int? AsInt(JsonNode? node) =>
        node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<int>(out var i) ? i : null;

    public void SaveJson(FruitJson sm)
    {
        Path();
        var json = JsonSerializer.Serialize(sm);
        var bom = Encoding.UTF8.GetPreamble();
        var body = Encoding.UTF8.GetBytes(json);
        AtomicFile.WriteAllBytes(anPath, bom.Concat(body).ToArray());
    }

    /// <summary>Stores the rating of a level unless a better one is already kept.</summary>
    public void SetJson(int level, int star)
    {
        var sm = LoadJson() ?? FruitJson.Fresh();
        if (level < 0 || level >= sm.HarvestingFruitjson.Count || star < sm.HarvestingFruitjson[level].Star)
        {
            return;
        }

        sm.HarvestingFruitjson[level].Star = star;
        SaveJson(sm);
    }

    private void Path()
    {
        if (anPath.Length == 0)
        {
            anPath = DataFolder.Path + FileName;
        }
    }
}
