using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.scenes.kit;

/// <summary>The shared parts of a phase scene, as made by <see cref="PhaseSceneTemplate.Add"/>.</summary>
public sealed class PhaseScene
{
    public required Camera Camera { get; init; }

    public required CameraScale CameraScale { get; init; }

    /// <summary>The screen canvas with the clock and the pause button; scenes may add their own UI to it.</summary>
    public required Canvas Hud { get; init; }

    public required GameManager GameManager { get; init; }

    public required SushiMakeTimer Timer { get; init; }

    public required Tips_Touch Tips { get; init; }

    public required Finger_Tips Finger { get; init; }

    public required GameUI GameUI { get; init; }

    public SceneStarter? Starter { get; init; }
}
