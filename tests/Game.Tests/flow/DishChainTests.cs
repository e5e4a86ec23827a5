/*
 * Plays the noodle dish across scene changes, with the real loader, phase controller and save
 * working together. AllInFlowTest points every phase at one test scene, and BuildDiner makes a
 * small restaurant whose menu button starts the dish. From there control passes by button press:
 * finish event, scroll, countdown, loader, next scene. The saved phase is what carries progress
 * from one scene to the next.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.scenes.demos;
using AnimalDiner.Game.scenes.kit;
using static AnimalDiner.Game.Tests.flow.FlowFixture;

namespace AnimalDiner.Game.Tests.flow;

public class DishChainTests
{
    private readonly FlowFixture f = new();

    /// <summary>The game's table with every phase run by the test scene.</summary>
    private static ScrollDishData[] AllInFlowTest()
    {
        var table = DishTable.Create();
        foreach (var phase in table.SelectMany(d => d.phaseData))
        {
            phase.gameName = FlowTestScene.Name;
        }

        return table;
    }

    /// <summary>A bare restaurant: the first scene's loader, the phase controller and one menu button per dish.</summary>
    private static void BuildDiner(Scene scene, ScrollDishData[] table)
    {
        SceneLoaderSetup.Add(scene);
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        RecipeScrollSetup.Add(camera, table, fireworks: false);
        new SceneObject("Starter").AddComponent<SceneStarter>().startTimer = false;
        var menu = new SceneObject("Menu").AddComponent<Canvas>();
        // The dish is saved before the event is posted. The event carries only the menu object, so
        // the listener has to learn the dish from the save.
        UiKit.Button(menu.SceneObject, "炒面", "炒面", new Vector2(0, 300), new Vector2(300, 100), UiKit.Tomato, () =>
        {
            DataManager.Instance.SaveSelectDish("炒面");
            ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(GameManager.FinishedEvent, menu.SceneObject));
        });
    }

    [Fact]
    public void Fried_noodles_go_from_the_restaurant_through_every_phase_by_the_button_and_back_to_be_served()
    {
        var table = AllInFlowTest();
        SceneManager.Register(FlowTestScene.Name, scene => FlowTestScene.Build(scene, table), "test");
        SceneManager.Register(GameManager.Restaurant, scene => BuildDiner(scene, table), "test");
        SceneManager.LoadImmediately(GameManager.Restaurant);
        f.Engine.Frame();

        f.Press(SceneObject.Find("Menu/炒面")!);
        f.Engine.Frame();
        Assert.True(GameManager.Instance.objWhole!.ActiveSelf);
        // A three-second countdown and the loader's one second under the cover make about 4 s,
        // which leaves half a second to spare.
        Assert.True(f.Engine.RunUntil(() => SceneManager.ActiveSceneName == FlowTestScene.Name, 4.5f));

        var seconds = 0f;
        for (var phase = 1; phase <= 3; phase++)
        {
            Assert.Equal(phase, SavedPhase("炒面"));
            Assert.Equal(GameState.onGame, Store.GetGameData().gameState);
            f.Engine.Frame();
            Assert.False(SceneLoader.Instance.spriteRenderer!.SceneObject.ActiveInHierarchy);
            // Phases count from 1 while the array counts from 0, so phase 1 reads the first title.
            var title = new[] { "做面条", "切菜板", "炒面条" }[phase - 1];
            Assert.Contains(LanguageLocalization.GetLanguage(title) ?? title, SceneObject.Find("GameCanvas/Phase")!.GetComponent<Text>()!.Value);

            // Cook for a while, then finish the phase with the scene's button.
            f.Engine.RunSeconds(5f);
            seconds += 5f;
            f.Press(SceneObject.Find("GameCanvas/FinishButton")!);
            var next = phase < 3 ? FlowTestScene.Name : GameManager.Restaurant;
            // Consecutive phases share one scene name, so the name alone would match at once.
            // Waiting for the old controller to be destroyed as well proves that the scene was
            // really rebuilt.
            var before = GameManager.Instance;
            Assert.True(f.Engine.RunUntil(() => before.IsDestroyed && SceneManager.ActiveSceneName == next, 9f));
        }

        Assert.Equal(GameManager.Restaurant, SceneManager.ActiveSceneName);
        f.Engine.Frame();
        Assert.False(SceneLoader.Instance.spriteRenderer!.SceneObject.ActiveInHierarchy);
        var data = Store.GetGameData();
        Assert.Equal(GameState.onGameFinished, data.gameState);
        // The dish has three phases, so finishing the last one leaves the saved phase at 3 instead
        // of moving it to 4.
        Assert.Equal(3, SavedPhase("炒面"));
        Assert.Equal("炒面", data.selectDishName);
        // The allowed time grows by 60 for a finished phase, hence 180 after three.
        Assert.Equal(180f, data.allTime);
        // Three stretches of 5 s give 15. The scroll and loading waits are much longer than the
        // half-second margin, so counting them would fail the check.
        Assert.InRange(data.makeTime, seconds, seconds + 0.5f);
        // One request comes from choosing the dish and three from the finished phases.
        Assert.Equal(4, f.Host.CountOf("LoadMyNativeAd"));
    }

    [Fact]
    public void The_test_scene_started_on_its_own_cooks_the_noodles_first_phase_and_announces_the_second()
    {
        // No table is passed and no dish is chosen beforehand, so the scene has to select the
        // noodles and set phase 1 by itself.
        SceneManager.Register(FlowTestScene.Name, FlowTestScene.Build, "test");
        SceneManager.LoadImmediately(FlowTestScene.Name);
        f.Engine.Frame();
        Assert.Equal("炒面", Store.GetGameData().selectDishName);
        Assert.Equal(1, SavedPhase("炒面"));

        f.Press(SceneObject.Find("GameCanvas/FinishButton")!);
        Assert.True(f.Engine.RunUntil(() => GameManager.Instance.scroll!.IsPlaying("Step2"), 4f));
        // With the table left unchanged, the announced scene is the dish's real second phase and
        // not the test scene.
        Assert.Equal("切菜板", GameManager.Instance.sceneName);
        Assert.Equal(2, SavedPhase("炒面"));
    }
}
