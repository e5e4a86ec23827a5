/*
 * Holds the game assembly to its layout rules by reflection, without playing anything. The first
 * test sorts types by what marks them (a scene attribute, a name ending, a base class or an
 * interface) and checks their namespaces. The second registers the scenes and compares the names
 * used by builders, dish phases and bots with the scene tables.
 */
using System.Reflection;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes;

namespace AnimalDiner.Game.Tests.scenes;

/// <summary>Where scene code lives and where names come from, checked over the whole game assembly.</summary>
public class SceneLayoutTests
{
    private const string ScenesNamespace = "AnimalDiner.Game.scenes";

    private static readonly Type[] GameTypes = typeof(GameScenes).Assembly.GetTypes();

    /// <summary>
    /// The added dot keeps a namespace that merely begins with the same letters out, while
    /// "AnimalDiner.Game.scenes.kit" is in. A type without a namespace gives false.
    /// </summary>
    private static bool InScenes(Type t) => t.Namespace == ScenesNamespace || t.Namespace?.StartsWith(ScenesNamespace + ".", StringComparison.Ordinal) == true;

    [Fact]
    public void Scene_building_lives_under_scenes_and_components_and_bots_live_elsewhere()
    {
        // Non-public methods are searched as well, so a private builder cannot escape the rule.
        var builders = GameTypes.Where(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic).Any(m => m.GetCustomAttributes<GameSceneAttribute>().Any()));
        Assert.All(builders, t => Assert.True(InScenes(t), t.FullName + " builds a scene outside scenes/"));

        var setups = GameTypes.Where(t => t.Name.EndsWith("Setup", StringComparison.Ordinal) && !t.IsNested);
        Assert.All(setups, t => Assert.True(InScenes(t), t.FullName + " is a setup helper outside scenes/"));

        var components = GameTypes.Where(t => typeof(Component).IsAssignableFrom(t) && InScenes(t));
        // Compared as names so that a failure lists the offending types.
        Assert.Empty(components.Select(t => t.FullName));

        var bots = GameTypes.Where(t => typeof(ISceneBot).IsAssignableFrom(t) && !t.IsInterface);
        // The match is exact: a bot in a namespace below autoplay fails too.
        Assert.All(bots, t => Assert.Equal("AnimalDiner.Game.autoplay", t.Namespace));
    }

    [Fact]
    public void Every_game_scene_phase_and_bot_names_a_scene_of_the_table()
    {
        EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        var game = GameScenes.Declared.Where(e => e.Category == "game").Select(e => e.Name).ToList();
        // Assert.All passes on an empty list, so without this a renamed category would turn the
        // next check into nothing.
        Assert.NotEmpty(game);
        Assert.All(game, name => Assert.Contains(name, SceneNames.All));
        Assert.All(DishTable.PhaseScenes, name => Assert.Contains(name, SceneNames.Phases));

        // Read from the attributes on the types, so a bot marked for several scenes has each of
        // them checked.
        var botScenes = GameTypes.SelectMany(t => t.GetCustomAttributes<SceneBotAttribute>()).Select(a => a.SceneName);
        Assert.All(botScenes, name => Assert.True(SceneManager.IsRegistered(name), "a bot plays \"" + name + "\", which no builder registers"));
    }
}
