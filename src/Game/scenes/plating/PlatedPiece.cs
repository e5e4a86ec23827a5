namespace AnimalDiner.Game.scenes.plating;

/// <summary>A kind of food piece: its object name (numbered per piece), its looks and the outline of its place.</summary>
public sealed record PlatedPiece(string Name, string[] Looks, string Guide);
