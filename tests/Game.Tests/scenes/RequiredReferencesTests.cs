/*
 * Checks that components in every scene of the "game" category have their required references
 * filled, using RequiredReferences.FindMissing. The theory asks right after the load and again two
 * frames later, through AssertConnected. A second test builds a small scene around the Wired
 * fixture to pin down what FindMissing reports and what it lets pass.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes;

namespace AnimalDiner.Game.Tests.scenes;

public class RequiredReferencesTests
{
    /// <summary>
    /// Ordinal sorting keeps the cases in the same order under any culture.
    /// </summary>
    public static TheoryData<string> GameSceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var entry in GameScenes.Declared.Where(e => e.Category == "game").OrderBy(e => e.Name, StringComparer.Ordinal))
        {
            data.Add(entry.Name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(GameSceneNames))]
    public void Every_required_reference_is_connected_once_the_scene_is_built(string scene)
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        SceneManager.LoadImmediately(scene);
        AssertConnected(scene);

        // first frames may build more (covers, panels); what they build is held to the same rule
        host.Frame();
        host.Frame();
        AssertConnected(scene);
    }

    /// <summary>
    /// One field for each shape the check meets: single reference, array, list, plain string and an
    /// exempted reference. label stays empty throughout and is not expected in the report.
    /// </summary>
    private sealed class Wired : Component
    {
        public SceneObject? target;
        public SceneObject[] items = [];
        public List<Component> parts = [];
        public string label = string.Empty;

        [MayBeEmpty("a fixture field left empty on purpose")]
        public SceneObject? spare = null;
    }

    [Fact]
    public void Empty_destroyed_and_half_filled_references_are_named_by_scene_path_component_and_field()
    {
        var host = EngineHarness.StartFresh();
        SceneManager.Register("Wiring", _ =>
        {
            var parent = new SceneObject("台面");
            var wired = new SceneObject("刀", parent).AddComponent<Wired>();
            // One good element does not save the array: the null beside it makes the whole field
            // count as missing.
            wired.items = [parent, null!];
            var gone = new SceneObject("gone");
            // Leaves the list holding a component whose object is destroyed below. That component
            // has empty fields too, but is not reported once it is gone.
            wired.parts = [gone.AddComponent<Wired>()];
        }, "test");
        SceneManager.LoadImmediately("Wiring");
        SceneObject.Destroy(SceneObject.Find("gone"));
        // Lets a frame pass so the destruction is complete before the check.
        host.Frame();

        var missing = RequiredReferences.FindMissing("Wiring");
        // Fields come in the order they are declared, and the path runs from the root object down.
        // spare is absent thanks to its attribute.
        Assert.Equal(["Wiring / 台面/刀 / Wired.target", "Wiring / 台面/刀 / Wired.items", "Wiring / 台面/刀 / Wired.parts"], missing);

        var wired = SceneObject.FindComponent<Wired>()!;
        wired.target = wired.SceneObject;
        // An empty array or list passes; only a null or destroyed element inside one is a fault.
        wired.items = [];
        wired.parts.Clear();
        Assert.Empty(RequiredReferences.FindMissing("Wiring"));
    }

    private static void AssertConnected(string scene)
    {
        var missing = RequiredReferences.FindMissing(scene);
        Assert.True(missing.Count == 0, "unconnected required references:\n" + string.Join("\n", missing));
    }
}
