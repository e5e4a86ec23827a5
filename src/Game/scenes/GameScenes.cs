using System.Reflection;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.scenes;

/// <summary>The table of every scene the game can load, and the one it starts in.</summary>
public static class GameScenes
{
    /// <summary>The scene the game opens with.</summary>
    public static string FirstScene { get; set; } = SceneNames.Empty;

    /// <summary>Registers every method marked with <see cref="GameSceneAttribute"/> in the game assembly.</summary>
    public static void RegisterAll()
    {
        SceneManager.Register(SceneNames.Empty, _ => new SceneObject("Main Camera"), "demo");
        foreach (var type in typeof(GameScenes).Assembly.GetTypes())
        {
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            {
                foreach (var attr in method.GetCustomAttributes<GameSceneAttribute>())
                {
                    var build = (Action<Scene>)Delegate.CreateDelegate(typeof(Action<Scene>), method);
                    SceneManager.Register(attr.Name, build, attr.Category);
                }
            }
        }

        if (SceneManager.IsRegistered(SceneNames.Street))
        {
            FirstScene = SceneNames.Street;
        }
        else if (SceneManager.IsRegistered("ArtKit"))
        {
            FirstScene = "ArtKit";
        }
    }
}
