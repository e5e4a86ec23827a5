using AnimalDiner.Engine.Core;
using AnimalDiner.Game.demos;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.scenes.demos;

/// <summary>
/// "摆盘试玩": the plating on its own, for the chive dumplings unless ANIMAL_DINER_DISH names another dish; the
/// fried shrimp get the ingredients their earlier phases save (ANIMAL_DINER_SCENE opens a later phase instead).
/// </summary>
public static class PlatingTryout
{
    public const string Name = "摆盘试玩";

    [GameScene(Name, "test")]
    public static void Build(Scene scene)
    {
        _ = scene;
        var tryout = new SceneObject("Tryout").AddComponent<DishTryout>();
        tryout.scene = SceneNames.Plating;
        tryout.defaultDish = "韭菜煎饺";
        tryout.savedIngredients = ["虾肉", "虾肉", "洋葱", "青椒", "蘑菇", "鱿鱼"];
    }
}
