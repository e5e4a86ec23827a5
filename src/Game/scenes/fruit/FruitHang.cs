namespace AnimalDiner.Game.scenes.fruit;

/// <summary>A fruit hanging from a pin at (X, Y) on a rope of the given length, with its seconds to harvest.</summary>
public sealed record FruitHang(float X, float Y, float Rope, float Seconds = 40f);
