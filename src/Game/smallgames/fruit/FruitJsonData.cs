namespace AnimalDiner.Game.smallgames.fruit;

/// <summary>The best rating of one level: 0 = never won, otherwise 2 (no star) to 5 (three stars).</summary>
public sealed class FruitJsonData
{
    public const int MaxStar = 5;

    public int Level { get; set; }

    public int Star { get; set; }
}
