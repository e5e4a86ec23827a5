using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.cooking.dumplingcook;

/// <summary>The picture that tells the player one heat level.</summary>
public class FireTipsSprite
{
    public int fireSize;
    public Sprite? sprite;
}
