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

    /// <summary>Every scene a builder of the game declares with <see cref="GameSceneAttribute"/>.</summary>
    public static IReadOnlyList<SceneEntry> Declared { get; } = GameMetadata.MethodsWith<GameSceneAttribute>(typeof(GameScenes).Assembly)
        .Where(method => method.IsStatic)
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
