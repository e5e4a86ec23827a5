/*
 * Checks the game's metadata readers against plain reflection over the same assembly. Each test
 * builds the expected answer from Assembly.GetTypes and compares it with what GameScenes.Declared
 * or GameMetadata.StaticClassesUnder returns. The scene table must match in order too, while the
 * static classes are compared as a set.
 */
using System.Reflection;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes;

namespace AnimalDiner.Game.Tests.framework;

public class GameMetadataTests
{
    private static readonly Assembly Game = typeof(GameScenes).Assembly;

    [Fact]
    public void The_scene_table_read_from_metadata_is_the_one_reflection_finds_in_the_same_order()
    {
        var reflected = Game.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .SelectMany(m => m.GetCustomAttributes<GameSceneAttribute>().Select(a => (a.Name, a.Category, m.Name)))
            .ToArray();
        // Two empty tables would compare equal, so a floor on the count keeps the next check
        // meaningful.
        Assert.True(reflected.Length > 30);
        Assert.Equal(reflected, GameScenes.Declared.Select(e => (e.Name, e.Category, e.Builder.Method.Name)).ToArray());
    }

    [Fact]
    public void Static_classes_under_a_namespace_include_nested_ones_and_nothing_else()
    {
        const string ns = "AnimalDiner.Game.art";
        var reflected = Game.GetTypes()
            .Where(t => t is { IsAbstract: true, IsSealed: true } && t.Namespace != null && (t.Namespace == ns || t.Namespace.StartsWith(ns + ".", StringComparison.Ordinal)))
            .ToHashSet();
        var read = GameMetadata.StaticClassesUnder(Game, ns).ToList();
        // SetEquals ignores duplicates, so the count catches a class that is read twice.
        Assert.Equal(reflected.Count, read.Count);
        Assert.True(reflected.SetEquals(read));
    }
}
