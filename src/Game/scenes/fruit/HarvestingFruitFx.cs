using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.fruit;

namespace AnimalDiner.Game.scenes.fruit;

/// <summary>The effect templates: sparkles where an arrow hits, a bubble pop, a bomb burst and the win fireworks.</summary>
public static class HarvestingFruitFx
{
    public static readonly ObjectTemplate Hit = Make("FruitHit", "#FFE27A", "#FFFFFF", 14, 2f);
    public static readonly ObjectTemplate Pop = Make("BubblePop", "#BDEBFF", "#FFFFFF", 18, 3f);
    public static readonly ObjectTemplate Burst = Make("BombBurst", "#FF9A3C", "#E2584A", 40, 6f);
    public static readonly ObjectTemplate Fireworks = Make("WinFireworks", "#FF6B6B", "#FFD93D", 60, 4f);

    private static ObjectTemplate Make(string name, string a, string b, int count, float speed) => new(name, obj =>
    {
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Sprite = ArtCatalog.GetSprite(HarvestingFruitArt.Spark);
        ps.PlayOnAwake = false;
        ps.Looping = false;
        ps.EmissionRate = count * 8;
        ps.Duration = 0.15f;
        ps.StartLifetimeMin = 0.4f;
        ps.StartLifetimeMax = 0.9f;
        ps.StartSpeedMin = speed * 0.4f;
        ps.StartSpeedMax = speed;
        ps.StartSizeMin = 0.15f;
        ps.StartSizeMax = 0.35f;
        ps.StartColor = Color.FromHex(a);
        ps.StartColor2 = Color.FromHex(b);
        ps.SortingLayerName = "Effects";
    });
}
