using AnimalDiner.Engine.Core;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.scenes.kit;

/// <summary>What differs between phase scenes in the parts they all share.</summary>
public sealed class PhaseSceneOptions
{
    /// <summary>The phase controller's dish table; the game's shared table when null.</summary>
    public ScrollDishData[]? DishTable { get; init; }

    /// <summary>The scene the pause panel's return button loads.</summary>
    public string ReturnScene { get; init; } = SceneNames.Street;

    public Color Background { get; init; } = Color.FromHex("#F6E7CF");

    /// <summary>Add the small starter (lift the cover, start the clock) for scenes whose tools do neither.</summary>
    public bool AddStarter { get; init; }

    /// <summary>Posted by the starter on its first frame when not empty.</summary>
    public string StartNotification { get; init; } = string.Empty;

    /// <summary>Physics step of the scene: the fine step the title street leaves for the cooking scenes.</summary>
    public float FixedStep { get; init; } = 0.001f;
}
