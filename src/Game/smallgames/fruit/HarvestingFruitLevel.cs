using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.smallgames.fruit;

/// <summary>One level object: tells the manager its arrows, fruits and star threshold when it is shown.</summary>
public class HarvestingFruitLevel : Component
{
    public int _arrow;
    public int _fruit;
    public int _star;

    protected override void OnEnabled() => HarvestingFruitManager.Instance?.SetArrow(_arrow, _fruit, _star);
}
