using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.demos;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.scenes.demos;

/// <summary>
/// A stand-in phase scene: the shared phase-scene parts and one button that finishes the phase, so the
/// chain of scenes can be driven before the real phase scenes exist. Runs on its own too.
/// </summary>
public static class FlowTestScene
{
    public const string Name = "FlowTest";

    [GameScene(Name, "test")]
    public static void Build(Scene scene) => Build(scene, DishTable.Create());

    public static PhaseScene Build(Scene scene, ScrollDishData[] table)
    {
        SceneLoaderSetup.Add(scene);
        var phase = PhaseSceneTemplate.Add(scene, new PhaseSceneOptions { DishTable = table, AddStarter = true });
        var probe = new SceneObject("FlowTest").AddComponent<FlowTestButton>();
        var label = UiKit.Label(phase.Hud.SceneObject, "Phase", string.Empty, 56, UiKit.Cocoa, new Vector2(1400, 90));
        label.RectTransform.AnchoredPosition = new Vector2(0, 200);
        probe.label = label;
        UiKit.Button(phase.Hud.SceneObject, "FinishButton", NotificationNames.GAME_FINISHED, new Vector2(0, 0), new Vector2(560, 150), UiKit.Tomato, probe.Finish);
        return phase;
    }
}
