using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.save;

namespace AnimalDiner.Game.scenes.plating;

/// <summary>
/// "摆盘试玩": chooses a dish (ANIMAL_DINER_DISH, else the chive dumplings) as the restaurant would, gives the
/// fried shrimp the ingredients its earlier phases save, and opens the plating (or the scene named by
/// ANIMAL_DINER_SCENE), so a late phase can be played alone.
/// </summary>
public static class PlatingTryout
{
    public const string Name = "摆盘试玩";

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
            var store = DataManager.Instance;
            store.SaveSelectDish(string.IsNullOrWhiteSpace(dish) ? "韭菜煎饺" : dish);
            store.InitSkyFood();
            foreach (var name in new[] { "虾肉", "虾肉", "洋葱", "青椒", "蘑菇", "鱿鱼" })
            {
                store.AddSkyFood(name);
            }

            var next = Environment.GetEnvironmentVariable("ANIMAL_DINER_SCENE");
            SceneManager.LoadScene(string.IsNullOrWhiteSpace(next) ? SceneNames.Plating : next);
        }
    }
}
