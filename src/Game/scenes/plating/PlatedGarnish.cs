using System.Numerics;

namespace AnimalDiner.Game.scenes.plating;

/// <summary>
/// A garnish: its object name ("装饰" and "装饰 (1)" sound like garnishes when placed), its looks, the
/// outline of its place, where it waits and where it goes (relative to the plate's centre).
/// </summary>
public sealed record PlatedGarnish(string Name, string[] Looks, string Guide, Vector2 Start, Vector2 Spot);
