namespace AnimalDiner.Game.framework;

/// <summary>
/// Every scene name of the game, built or still to come. Loads, phase lists, bots and builders take their names
/// from here, so a misspelt name cannot compile.
/// </summary>
public static class SceneNames
{
    // home and small games
    public const string Street = "寿司场景入口";
    public const string Restaurant = "餐馆内部";
    public const string SmallGameEntrance = "寿司游戏入口";
    public const string SushiMaze = "寿司迷宫";
    public const string CollectPills = "收集药丸";
    public const string HarvestingFruit = "HarvestingFruit";

    // cooking phases
    public const string CutCelery = "切芹菜";
    public const string CutBoard = "切菜板";
    public const string ChopFilling = "剁馅料";
    public const string SeasonFilling = "调馅料";
    public const string WrapDumplings = "包饺子";
    public const string SteamDumplings = "蒸饺子";
    public const string FryDumplings = "煎饺子";
    public const string MakeNoodles = "做面条";
    public const string FryNoodles = "炒面条";
    public const string FryPineappleFilling = "炒凤梨馅";
    public const string WrapPineappleCakes = "包凤梨酥";
    public const string BakePineappleCakes = "烤凤梨酥";
    public const string GrindSoyMilk = "磨豆浆";
    public const string BoilSoyMilk = "煮豆浆";
    public const string PressTofu = "压豆腐";
    public const string PeelShrimp = "剥虾壳";
    public const string AirCut = "空中切菜";
    public const string Batter = "挂面糊";
    public const string FryShrimp = "炸虾";
    public const string Plating = "寿司摆盘";

    /// <summary>Opened by the last button of the clinic entrance screen; the game builds no such scene.</summary>
    public const string LevelSickbed = "levelSickbed";

    /// <summary>The scene registered for nothing: a bare camera, loaded when no game scene exists.</summary>
    public const string Empty = "Empty";

    /// <summary>The cooking phase scenes, in no particular order.</summary>
    public static readonly IReadOnlyList<string> Phases =
    [
        CutCelery, CutBoard, ChopFilling, SeasonFilling, WrapDumplings, SteamDumplings, FryDumplings, MakeNoodles,
        FryNoodles, FryPineappleFilling, WrapPineappleCakes, BakePineappleCakes, GrindSoyMilk, BoilSoyMilk, PressTofu,
        PeelShrimp, AirCut, Batter, FryShrimp, Plating,
    ];

    /// <summary>Every scene a player can reach.</summary>
    public static readonly IReadOnlyList<string> All =
        [Street, Restaurant, SmallGameEntrance, SushiMaze, CollectPills, HarvestingFruit, .. Phases];
}
