/*
 * Checks the scene loader's cover, its one-second delay and its survival across scene changes. The
 * constructor registers two small scenes and enters the first, which creates the loader. A test
 * then calls LoadScene, lets time run and looks at the active scene; the cover stays up until
 * ShowScene is called.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.Tests.flow;

public class SceneLoaderTests
{
    private readonly FlowFixture f = new();

    public SceneLoaderTests()
    {
        SceneManager.Register("First", scene =>
        {
            SceneLoaderSetup.Add(scene);
            new SceneObject("Main Camera").AddComponent<Camera>();
        }, "test");
        // This scene adds no loader, so one found after the change must have come from the first
        // scene.
        SceneManager.Register("Second", _ => new SceneObject("Main Camera").AddComponent<Camera>(), "test");
        SceneManager.LoadImmediately("First");
        f.Engine.Frame();
    }

    private static bool CoverShown => SceneLoader.Instance.spriteRenderer!.SceneObject.ActiveInHierarchy;

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Every_load_covers_at_once_keeps_the_cover_colour_and_changes_scene_after_a_second(bool fIn, bool withScene)
    {
        var cover = SceneLoader.Instance.spriteRenderer!;
        // The cover starts at alpha 0.3 with a distinct colour, so the check can tell that only
        // alpha is raised to 1.
        cover.Color = new Color(0.2f, 0.4f, 0.6f, 0.3f);
        SceneLoader.Instance.LoadScene("Second", fIn, withScene);

        Assert.True(CoverShown);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), cover.Color);
        Assert.Equal(withScene, SceneLoader.Instance.withLoadingScene);
        // 0.95 s is just short of the delay, and the following wait allows up to 1.15 s in all.
        f.Engine.RunSeconds(0.95f);
        Assert.Equal("First", SceneManager.ActiveSceneName);
        f.Engine.RunUntil(() => SceneManager.ActiveSceneName == "Second", 0.2f);
        Assert.Equal("Second", SceneManager.ActiveSceneName);

        // The loader and its cover came along; the new scene lifts the cover.
        Assert.True(CoverShown);
        f.Engine.Frame();
        Assert.Null(SceneLoader.Instance.asyncOperation);
        SceneLoader.Instance.ShowScene();
        Assert.False(CoverShown);
        Assert.Same(Camera.Main, SceneLoader.Instance.canvas!.RenderCamera);
    }

    [Fact]
    public void A_load_asked_for_while_paused_waits_for_the_time_scale_to_come_back()
    {
        Time.TimeScale = 0f;
        SceneLoader.Instance.LoadScene("Second", true, true);
        // Three real seconds pass, but none in scaled time, which is what the delay counts.
        f.Engine.RunRealSeconds(3f);
        Assert.Equal("First", SceneManager.ActiveSceneName);
        Assert.True(CoverShown);

        // ShowScene sets the time scale back to 1 without dropping the pending load, which then
        // needs its full second.
        SceneLoader.Instance.ShowScene();
        Assert.Equal(1f, Time.TimeScale);
        f.Engine.RunSeconds(1.1f);
        Assert.Equal("Second", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void Entering_the_first_scene_again_keeps_the_one_loader_of_the_run()
    {
        var kept = SceneLoader.Instance;
        // Building this scene runs SceneLoaderSetup.Add a second time, so a duplicate would show
        // up in the count below.
        SceneLoader.Instance.LoadScene("First", true, true);
        f.Engine.RunSeconds(1.5f);
        Assert.Equal("First", SceneManager.ActiveSceneName);
        Assert.Same(kept, SceneLoader.Instance);
        Assert.Single(SceneObject.FindComponents<SceneLoader>(true), l => !l.IsDestroyed);
    }
}
