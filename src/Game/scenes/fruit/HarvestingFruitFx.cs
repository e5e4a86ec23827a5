using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.fruit;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.scenes.fruit;

/// <summary>The effect templates: sparkles where an arrow hits, a bubble pop, a bomb burst and the win fireworks.</summary>
public static class HarvestingFruitFx
{
    // a quick spray of sparks, started by whoever makes the effect (declared first: the templates below use it)
    private static readonly ParticlePreset Sparks = new()
    {
        Sprite = HarvestingFruitArt.Spark,
        PlayOnAwake = false,
        Looping = false,
        Duration = 0.15f,
        Lifetime = (0.4f, 0.9f),
        Size = (0.15f, 0.35f),
        SortingLayer = "Effects",
    };

    public static readonly ObjectTemplate Hit = Make("FruitHit", "#FFE27A", "#FFFFFF", 14, 2f);
    public static readonly ObjectTemplate Pop = Make("BubblePop", "#BDEBFF", "#FFFFFF", 18, 3f);
    public static readonly ObjectTemplate Burst = Make("BombBurst", "#FF9A3C", "#E2584A", 40, 6f);
    public static readonly ObjectTemplate Fireworks = Make("WinFireworks", "#FF6B6B", "#FFD93D", 60, 4f);

    private static ObjectTemplate Make(string name, string a, string b, int count, float speed)
    {
        var look = Sparks with
        {
            EmissionRate = count * 8,
            Speed = (speed * 0.4f, speed),
            StartColor = (Color.FromHex(a), Color.FromHex(b)),
        };
        return new ObjectTemplate(name, obj => look.AddTo(obj));
    }
}
