using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.restaurant;

/// <summary>One place of the plated-food row, holding one food piece.</summary>
public class Container : Component
{
    public SceneObject? objBG;
    public SushiToEat? sushiToEat;
}
