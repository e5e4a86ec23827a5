using AnimalDiner.Engine.Core;
using AnimalDiner.Game.demos;
using AnimalDiner.Game.scenes.home;

namespace AnimalDiner.Game.scenes.demos;

/// <summary>
/// The restaurant with a fried-noodle customer served and seated: it eats, pays, and the payment is topped up
/// to <see cref="CoinRange.Coins"/> coins, for checks that tap real coins in the window.
/// </summary>
public static class CoinRangeScene
{
    public const string Name = "CoinRange";

    [GameScene(Name, "test")]
    public static void Build(Scene scene)
    {
        RestaurantScene.Build(scene);
        new SceneObject("CoinRange").AddComponent<CoinRange>();
    }
}
