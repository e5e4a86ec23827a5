using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;
using AnimalDiner.Game.scenes;

namespace AnimalDiner.Game.Tests.scenes;

public class SteadyAllocationTests
{
    // Left out, each for a cost of its own still paid every frame: the pill launcher breathes by scaling the
    // object that holds its trigger, whose shapes are built again each frame; the ingredients flying in the air
    // cut make the physics library allocate while they move.
    private static readonly string[] Unsteady = { SceneNames.CollectPills, SceneNames.AirCut };

    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        foreach (var e in GameScenes.Declared.Where(e => e.Category == "game" && !Unsteady.Contains(e.Name)))
        {
            data.Add(e.Name);
        }

        return data;
    }

    /// <summary>
    /// Left alone, a scene's frames allocate nothing: the few that may are the frames where something happens
    /// (the clock's label shows a new second, a walker is sent down the street).
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void An_idle_scene_allocates_nothing_on_most_frames(string scene)
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        SceneManager.LoadImmediately(scene);
        LanguageMgr.ChooseIfUnset();
        host.RunSeconds(3f);
        const int frames = 300;
        var allocating = 0;
        var worst = 0L;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Frame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            allocating += bytes > 0 ? 1 : 0;
            worst = Math.Max(worst, bytes);
        }

        Assert.True(allocating <= frames / 20, $"{scene}: {allocating} of {frames} idle frames allocate (up to {worst} B)");
    }
}
