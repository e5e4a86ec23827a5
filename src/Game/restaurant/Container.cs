using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.restaurant;

/// <summary>One slot of the plated-food row, holding one food piece.</summary>
public class Container : Component
{
    public SceneObject? objBG;
    public SushiToEat? sushiToEat;
}
