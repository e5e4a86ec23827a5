namespace AnimalDiner.Game.save;

/// <summary>The player's progress. Field order is the saved key order.</summary>
public class GameData
{
    public string? roleName;
    public List<Dish>? playerMenu = new();
    public GameState gameState = GameState.onTitle;
    public POINT3? rolePos;
    public POINT3? roleScale;
    public POINT3? roleRotate;
    public string? selectDishName;
    public int gold;
    public float makeTime;
    public float allTime;
    public int playGameTimes;
    public List<string>? listSkyFood = new();
}
