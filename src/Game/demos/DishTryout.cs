using AnimalDiner.Engine.Core;
using AnimalDiner.Game.save;

namespace AnimalDiner.Game.demos;

/// <summary>
/// Opens one phase scene as the restaurant would: chooses a dish (ANIMAL_DINER_DISH, else the default), gives it
/// the ingredients its earlier phases would have saved, and loads the scene (or the one ANIMAL_DINER_SCENE
/// names, for a later phase that needs the same), so a phase can be played, watched or screenshotted on its own.
/// </summary>
public sealed class DishTryout : Component
{
    public const string DishVariable = "ANIMAL_DINER_DISH";
    public const string SceneVariable = "ANIMAL_DINER_SCENE";

    public string scene = string.Empty;
    public string defaultDish = string.Empty;

    /// <summary>Ingredients saved as the earlier phases would (fried shrimp's); none leaves the list alone.</summary>
    public string[] savedIngredients = [];

    protected override void OnFirstFrame()
    {
        var dish = Environment.GetEnvironmentVariable(DishVariable);
        var store = DataManager.Instance;
        store.SaveSelectDish(string.IsNullOrWhiteSpace(dish) ? defaultDish : dish);
        if (savedIngredients.Length > 0)
        {
            store.InitSkyFood();
            foreach (var name in savedIngredients)
            {
                store.AddSkyFood(name);
            }
        }

        var next = Environment.GetEnvironmentVariable(SceneVariable);
        SceneManager.LoadScene(string.IsNullOrWhiteSpace(next) ? scene : next);
    }
}
