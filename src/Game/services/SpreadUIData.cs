namespace AnimalDiner.Game.services;

/// <summary>The promoted-app list as stored in its JSON resource.</summary>
public sealed class SpreadUIData
{
    public List<SpreadUINode> SpreadUIList = new();
}
