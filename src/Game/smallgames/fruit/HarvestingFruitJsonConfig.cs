using System.Text;
using System.Text.Json;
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

        FruitJson? parsed = null;
        try
        {
            parsed = JsonSerializer.Deserialize<FruitJson>(File.ReadAllText(anPath, Encoding.UTF8));
        }
        catch (JsonException ex)
        {
            Log.Warning("HarvestingFruitJson unreadable, starting the ratings afresh: " + ex.Message);
        }

        // A damaged or short file would stop the level screen; keep what is readable and fill the rest.
        var sm = parsed ?? new FruitJson();
        var fresh = FruitJson.Fresh();
        for (var i = 0; i < LevelCount; i++)
        {
            var entry = sm.HarvestingFruitjson.FirstOrDefault(e => e != null && e.Level == i);
            if (entry != null)
            {
                fresh.HarvestingFruitjson[i].Star = entry.Star;
            }
        }

        return fresh;
    }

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
