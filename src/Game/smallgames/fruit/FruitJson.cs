namespace AnimalDiner.Game.smallgames.fruit;

/// <summary>The star file: one entry per level, in level order.</summary>
public sealed class FruitJson
{
    public List<FruitJsonData> HarvestingFruitjson { get; set; } = new();

    public static FruitJson Fresh() => new()
    {
        HarvestingFruitjson = Enumerable.Range(0, HarvestingFruitJsonConfig.LevelCount).Select(i => new FruitJsonData { Level = i, Star = 0 }).ToList(),
    };
}
