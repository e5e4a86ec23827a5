namespace AnimalDiner.Game.scenes.fruit;

/// <summary>A level piece besides the fruits: "bubble" (the bow jumps there), "bomb" or "crate", at (X, Y).</summary>
public sealed record FruitProp(string Kind, float X, float Y);
