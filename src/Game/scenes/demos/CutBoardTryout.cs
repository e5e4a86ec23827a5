using AnimalDiner.Engine.Core;
using AnimalDiner.Game.demos;
using AnimalDiner.Game.scenes.board;

namespace AnimalDiner.Game.scenes.demos;

/// <summary>"切菜板试玩": the cutting board on its own, for the noodles unless ANIMAL_DINER_DISH names another dish.</summary>
public static class CutBoardTryout
{
    public const string Name = "切菜板试玩";

    [GameScene(Name, "test")]
    public static void Build(Scene scene)
    {
        _ = scene;
        var tryout = new SceneObject("Tryout").AddComponent<DishTryout>();
        tryout.scene = CutBoardScene.Name;
        tryout.defaultDish = "炒面";
    }
}
