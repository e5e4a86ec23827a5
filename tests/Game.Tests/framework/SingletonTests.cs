/*
 * Tests how Singleton<T> finds, creates, renews and drops the component it holds. Reading Instance
 * takes a live component from the loaded scene or creates one, while exists only reports whether
 * one is held. Probe gives the tests a slot of their own, because static state in a generic class
 * is separate for each type argument.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.Tests.framework;

public class SingletonTests
{
    private readonly HeadlessHost host;

    public SingletonTests() => host = EngineHarness.StartFresh();

    public class Probe : Singleton<Probe>
    {
    }

    [Fact]
    public void Instance_finds_a_live_component_in_the_loaded_scene()
    {
        Probe? placed = null;
        SceneManager.Register("with probe", _ => placed = new SceneObject("placed").AddComponent<Probe>());
        SceneManager.LoadImmediately("with probe");
        // Loading the scene places a Probe but does not fill the slot; reading Instance on the
        // next line does.
        Assert.False(Probe.exists);
        Assert.Same(placed, Probe.Instance);
        Assert.True(Probe.exists);
        Probe.exists = false; // setting it does nothing
        Assert.True(Probe.exists);
    }

    [Fact]
    public void Instance_creates_an_object_named_after_the_type_and_renews_it_after_the_scene_unloads()
    {
        SceneManager.Register("empty", _ => { });
        SceneManager.LoadImmediately("empty");
        var first = Probe.Instance;
        Assert.Equal("Probe", first.SceneObject.Name);
        Assert.Same(first, Probe.Instance);

        SceneManager.LoadScene("empty");
        host.Frame();
        Assert.True(first.IsDestroyed);
        Assert.False(Probe.exists);
        var second = Probe.Instance;
        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
        Assert.Single(SceneObject.FindComponents<Probe>());
    }

    [Fact]
    public void RemoveInstance_destroys_the_held_component_and_empties_the_slot()
    {
        var held = Probe.Instance;
        Probe.RemoveInstance();
        // The slot is empty at once, though the component's destruction is only checked after a
        // frame.
        Assert.False(Probe.exists);
        host.Frame();
        Assert.True(held.IsDestroyed);
        Assert.NotSame(held, Probe.Instance);
    }
}
