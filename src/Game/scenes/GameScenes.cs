using System.Reflection;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.demos;

namespace AnimalDiner.Game.scenes;

/// <summary>The table of every scene the game can load, and the one it starts in.</summary>
public static class GameScenes
{
    /// <summary>The scene the game opens with.</summary>
    public static string FirstScene { get; set; } = SceneNames.Empty;

    /// <summary>
    /// The classes whose static methods build scenes (<see cref="GameSceneAttribute"/>). They are listed rather than
    /// looked for at start-up, which would load every type of the game; a test fails, naming it, for any builder
    /// the list misses.
    /// </summary>
    public static IReadOnlyList<Type> Builders { get; } = new[]
    {
        typeof(scenes.WokFryingScene),
        typeof(scenes.tofu.BoilSoyMilkScene),
        typeof(scenes.tofu.GrindSoyMilkScene),
        typeof(scenes.tofu.PressTofuScene),
        typeof(scenes.steamer.SteamDumplingScene),
        typeof(scenes.skyfood.AirCutScene),
        typeof(scenes.shrimp.BatterScene),
        typeof(scenes.shrimp.FryShrimpScene),
        typeof(scenes.shrimp.PeelShrimpScene),
        typeof(scenes.plating.PlatingScene),
        typeof(scenes.pineapple.PineappleBakeScene),
        typeof(scenes.pineapple.PineappleFryScene),
        typeof(scenes.pineapple.PineappleWrapScene),
        typeof(scenes.pill.PillScene),
        typeof(scenes.noodles.NoodleMakingScene),
        typeof(scenes.maze.SushiMazeScene),
        typeof(scenes.home.RestaurantScene),
        typeof(scenes.home.SmallGameEntranceScene),
        typeof(scenes.home.StreetScene),
        typeof(scenes.fruit.HarvestingFruitScene),
        typeof(scenes.dumpling.ChopFillingScene),
        typeof(scenes.dumpling.FryDumplingsScene),
        typeof(scenes.dumpling.SeasonFillingScene),
        typeof(scenes.dumpling.WrapDumplingsScene),
        typeof(scenes.demos.AnimDemoScene),
        typeof(scenes.demos.ArtKitScene),
        typeof(scenes.demos.CharactersDemoScene),
        typeof(scenes.demos.CoinRangeScene),
        typeof(scenes.demos.CutBoardTryout),
        typeof(scenes.demos.FlowDemoScenes),
        typeof(scenes.demos.FlowTestScene),
        typeof(scenes.demos.MaskCheckScene),
        typeof(scenes.demos.PhysicsDemoScene),
        typeof(scenes.demos.PlatingTryout),
        typeof(scenes.demos.ServicesDemoScene),
        typeof(scenes.demos.SettingsDemoScene),
        typeof(scenes.celery.CeleryCutScene),
        typeof(scenes.board.CutBoardScene),
    };

    /// <summary>Every scene a builder of the game declares with <see cref="GameSceneAttribute"/>.</summary>
    public static IReadOnlyList<SceneEntry> Declared { get; } = Builders
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .SelectMany(method => method.GetCustomAttributes<GameSceneAttribute>()
            .Select(attr => new SceneEntry(attr.Name, attr.Category, (Action<Scene>)Delegate.CreateDelegate(typeof(Action<Scene>), method))))
        .ToArray();

    /// <summary>Registers every method marked with <see cref="GameSceneAttribute"/> in the game assembly.</summary>
    public static void RegisterAll()
    {
        SceneManager.Register(SceneNames.Empty, _ => new SceneObject("Main Camera"), "demo");
        foreach (var entry in Declared)
        {
            SceneManager.Register(entry.Name, entry.Builder, entry.Category);
        }

        if (SceneManager.IsRegistered(SceneNames.Street))
        {
            FirstScene = SceneNames.Street;
        }
        else if (SceneManager.IsRegistered(ArtKitScene.Name))
        {
            FirstScene = ArtKitScene.Name;
        }
    }
}
