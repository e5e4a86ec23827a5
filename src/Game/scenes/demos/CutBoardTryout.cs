using AnimalDiner.Engine.Core;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes.board;

namespace AnimalDiner.Game.scenes.demos;

/// <summary>
/// "切菜板试玩": chooses a dish (ANIMAL_DINER_DISH, else the noodles) as the restaurant would and opens the board,
/// so the board can be played, watched or screenshotted on its own.
/// </summary>
public static class CutBoardTryout
{
    public const string Name = "切菜板试玩";

    [GameScene(Name, "test")]
    public static void Build(Scene scene)
    {
        _ = scene;
        new SceneObject("Tryout").AddComponent<Chooser>();
    }

    private sealed class Chooser : Component
    {
        protected override void OnFirstFrame()
        {
            var dish = Environment.GetEnvironmentVariable("ANIMAL_DINER_DISH");
            DataManager.Instance.SaveSelectDish(string.IsNullOrWhiteSpace(dish) ? "炒面" : dish);
            SceneManager.LoadScene(CutBoardScene.Name);
        }
    }
}
