using System.Numerics;

namespace AnimalDiner.Game.scenes.fruit;

/// <summary>One level: arrows, star threshold, where the bow stands, the fruits and the other pieces.</summary>
public sealed record FruitLevelSpec(int Arrows, int Star, Vector2 Bow, FruitHang[] Fruits, FruitProp[] Props);
