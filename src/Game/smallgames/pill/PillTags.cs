namespace AnimalDiner.Game.smallgames.pill;

/// <summary>The tags the layouts put on what a pill can hit.</summary>
public static class PillTags
{
    public const string Obstacle = "障碍";
    public const string Wall = "撞墙";
    public const string BottomWall = "下墙";
    public const string Star = "星星";
    public const string Basket = "小框";
}
