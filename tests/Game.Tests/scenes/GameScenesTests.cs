/*
 * Compares the hand-kept list of scene builders with the classes that reflection finds carrying
 * GameSceneAttribute on a static method, so a forgotten builder fails here with its name.
 */
using System.Reflection;
using AnimalDiner.Game.scenes;

namespace AnimalDiner.Game.Tests.scenes;

public class GameScenesTests
{
    [Fact]
    public void The_list_of_scene_builders_holds_every_class_that_builds_a_scene()
    {
        var builders = typeof(GameScenes).Assembly.GetTypes()
            .Where(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic).Any(m => m.IsDefined(typeof(GameSceneAttribute))))
            .ToHashSet();
        var missing = builders.Except(GameScenes.Builders).Select(t => t.FullName);
        var extra = GameScenes.Builders.Except(builders).Select(t => t.FullName);
        // The lower bound guards against a scan that finds too little to compare.
        Assert.True(builders.Count > 20 && !missing.Any() && !extra.Any(), $"add to GameScenes.Builders: {string.Join(", ", missing)}; builds no scene: {string.Join(", ", extra)}");
        // Except works on sets and would overlook a builder listed twice, so doubles need their
        // own check.
        Assert.Equal(GameScenes.Builders.Count, GameScenes.Builders.Distinct().Count());
        Assert.Equal(GameScenes.Declared.Count, GameScenes.Declared.Select(e => e.Name).Distinct().Count());
    }
}
