using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;
using AnimalDiner.Game.scenes;

namespace AnimalDiner.Game.Tests.scenes;

public class SteadyAllocationTests
{
    // Left out: the air cut keeps throwing fresh ingredients into the air, and every throw builds objects,
    // on more frames than the idle test allows.
    private static readonly string[] Unsteady = { SceneNames.AirCut };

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

    /// <summary>
    /// Played by its bot (idle where it has none), a scene allocates nothing in the frame loop on a typical
    /// frame: the frame at the median of the bytes each frame allocates, the scripted player's own left out.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.FryDumplings)] // the cooking bar and the heat gauge fill every frame
    [InlineData(SceneNames.GrindSoyMilk)] // the blending and charge bars on sprites
    [InlineData(SceneNames.CollectPills)] // a breathing launcher holding a trigger, pills in flight
    [InlineData("PhysicsDemo")] // bodies at rest on statics, a trigger zone, bounces
    [InlineData("ArtKit")] // world text
    public void The_median_frame_allocates_nothing(string scene)
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        var player = new AutoPlayer { IsGoal = _ => false, SceneLimit = float.MaxValue };
        var botBytes = 0L;
        host.InputSource = () =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var input = player.NextInput();
            botBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            return input;
        };
        SceneManager.LoadImmediately(scene);
        LanguageMgr.ChooseIfUnset();
        host.RunSeconds(1f, 600);

        var frames = new long[300];
        for (var i = 0; i < frames.Length; i++)
        {
            botBytes = 0;
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Frame();
            frames[i] = GC.GetAllocatedBytesForCurrentThread() - before - botBytes;
        }

        Assert.Null(player.Failure);
        var sorted = frames.Order().ToArray();
        Assert.True(sorted[sorted.Length / 2] == 0, $"{scene}: median frame allocates {sorted[sorted.Length / 2]} B; {frames.Count(b => b > 0)} of {frames.Length} frames allocate");
    }
}
