namespace AnimalDiner.Game.smallgames.pill;

/// <summary>One level's layout as stored under "收集药丸/关卡N": the basket, the pieces of the field and the stars.</summary>
public sealed class PillLevelData
{
    public PillPiece? basket { get; set; }

    public List<PillPiece> pieces { get; set; } = new();

    /// <summary>
    /// The level's own solution: a hold, in seconds, that lands the pill whenever it is fired (0: none given).
    /// The scripted player plays it; the level test proves it lands.
    /// </summary>
    public float aimHold { get; set; }

    /// <summary>Star positions, [x, y] each.</summary>
    public List<float[]> stars { get; set; } = new();
}
