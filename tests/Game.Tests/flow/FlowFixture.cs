using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.Tests.flow;

/// <summary>A fresh engine with a recording host, and helpers to set the saved dish and press UI buttons.</summary>
internal sealed class FlowFixture
{
    public FlowFixture()
    {
        Engine = EngineHarness.StartFresh();
        Host = new DesktopHost { Settings = new HostSettings() };
        HostActivity.Current = Host;
    }

    public HeadlessHost Engine { get; }

    public DesktopHost Host { get; }

    public static DataManager Store => DataManager.Instance;

    /// <summary>Registers and loads a scene: a restaurant-like one (camera, loader, phase controller at phase 0).</summary>
    public GameManager LoadRestaurantLike(string name = "Diner", ScrollDishData[]? table = null)
    {
        GameManager? manager = null;
        SceneManager.Register(name, scene =>
        {
            SceneLoaderSetup.Add(scene);
            var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            manager = RecipeScrollSetup.Add(camera, table ?? DishTable.Create(), fireworks: false);
        }, "test");
        SceneManager.LoadImmediately(name);
        Engine.Frame();
        return manager!;
    }

    /// <summary>Registers and loads a phase scene made by the template (with the loader and the starter).</summary>
    public PhaseScene LoadPhaseScene(string name = "Phase", ScrollDishData[]? table = null)
    {
        PhaseScene? phase = null;
        SceneManager.Register(name, scene =>
        {
            SceneLoaderSetup.Add(scene);
            phase = PhaseSceneTemplate.Add(scene, new PhaseSceneOptions { DishTable = table, AddStarter = true });
        }, "test");
        SceneManager.LoadImmediately(name);
        Engine.Frame();
        return phase!;
    }

    public static void Choose(string dish, int phase = 0, float makeTime = 0f)
    {
        Store.SaveSelectDish(dish);
        var d = Store.GetDishData(dish)!;
        d.curPhase = phase;
        Store.UpdateDishData(d);
        Store.SaveMakeTimeAndAllTime(makeTime, 0f);
    }

    public static int SavedPhase(string dish) => Store.GetDishData(dish)!.curPhase;

    public static void Finish() =>
        ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(GameManager.FinishedEvent, null));

    /// <summary>Taps the middle of a UI element the way a player would.</summary>
    public void Press(SceneObject uiElement)
    {
        var centre = RectTransform.Of(uiElement).ScreenRect.Center;
        Engine.Tap(centre);
    }

    public static Vector2 Centre(SceneObject uiElement) => RectTransform.Of(uiElement).ScreenRect.Center;
}
