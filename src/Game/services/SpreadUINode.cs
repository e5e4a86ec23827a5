namespace AnimalDiner.Game.services;

/// <summary>One promoted entry: its titles, its market package and its icon under "Sprite/".</summary>
public sealed class SpreadUINode
{
    public string Name = string.Empty;
    public string GlobalName = string.Empty;
    public string Packname = string.Empty;
    public string Sprite = string.Empty;
}
