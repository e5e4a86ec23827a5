using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.language;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.scenes.kit;

/// <summary>
/// Adds to a scene under construction what every cooking phase scene has: the main camera (with its zoom),
/// the audio services, the phase controller with the shared dish table and its scroll and celebration, the
/// cooking clock, the hint overlay and moving finger, the pause button and panel, and optionally the small
/// starter. A phase scene builder calls it first and then adds only its own tools.
/// </summary>
public static class PhaseSceneTemplate
{
    public const int HudOrder = 10;

    public static PhaseScene Add(Scene scene, PhaseSceneOptions? options = null)
    {
        _ = scene;
        options ??= new PhaseSceneOptions();
        Time.FixedDeltaTime = options.FixedStep;
        LanguageMgr.ChooseIfUnset();

        var camera = SceneKit.MainCamera(options.Background);
        var cameraObj = camera.SceneObject;
        var zoom = cameraObj.AddComponent<CameraScale>();

        new SceneObject("AudioManager").AddComponent<AudioManager>();
        new SceneObject("VoiceManager").AddComponent<VoiceManager>();

        var hud = new SceneObject("GameCanvas").AddComponent<Canvas>();
        hud.SortOrder = HudOrder;
        var timer = ClockSetup.Add(hud);
        var gameUi = PauseUiSetup.Add(hud, options.ReturnScene);
        var manager = RecipeScrollSetup.Add(cameraObj, options.DishTable ?? DishTable.Create());
        var tips = HintOverlaySetup.AddOverlay();
        var finger = HintOverlaySetup.AddMovingFinger();

        SceneStarter? starter = null;
        if (options.AddStarter)
        {
            starter = new SceneObject("SceneStarter").AddComponent<SceneStarter>();
            starter.startNotification = options.StartNotification;
        }

        return new PhaseScene
        {
            Camera = camera,
            CameraScale = zoom,
            Hud = hud,
            GameManager = manager,
            Timer = timer,
            Tips = tips,
            Finger = finger,
            GameUI = gameUi,
            Starter = starter,
        };
    }
}
