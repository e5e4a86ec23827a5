using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Game.smallgames.pill;

/// <summary>The pill game's stored preferences.</summary>
public static class PillPrefs
{
    public const string Level = "Level";
    public const string BasicChances = "basicChances";
    public const string StarNum = "starNum";
    public const string PlayTimes = "playYaoWanTimes";
    public const string FirstRun = "FristRunYaoWan";

    /// <summary>Levels there are; the one after the last is the first again.</summary>
    public const int LevelCount = 20;

    public static int Chances => Prefs.GetInt(BasicChances, 3);

    public static int Stars => Prefs.GetInt(StarNum, 0);
}
