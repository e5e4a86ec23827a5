/*
 * Pins down when the engine runs component callbacks and when scene loads take effect. Most tests
 * start a fresh engine, give Recorder components one shared list, step the host frame by frame and
 * compare the list with an expected order. When a Recorder gets its list matters: inside a build
 * scope or a scene builder the creation callbacks wait until the fields are set, otherwise they
 * run during AddComponent and miss the shared list. The later tests follow asynchronous loads,
 * including builds left for another thread to run.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;

namespace AnimalDiner.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void ComponentCreatedMidFrameGetsFirstFrameBeforeItsFirstFrameCallOnTheNextFrame()
    {
        var host = EngineHarness.StartFresh();
        var calls = new List<string>();
        Time.FixedDeltaTime = 1f; // no physics steps in these frames
        Recorder spawner;
        // The scope holds back the creation callbacks until it is disposed. Without it,
        // "a:created" would be recorded before Calls and Label are set and go to the component's
        // own list.
        using (GameLoop.BeginBuild())
        {
            spawner = new SceneObject("spawner").AddComponent<Recorder>();
            spawner.Calls = calls;
            spawner.Label = "a";
        }

        var spawned = false;
        spawner.OnFrameAction = _ =>
        {
            // The action runs on each frame of the spawner, so the flag keeps the second frame
            // from making another "b".
            if (spawned)
            {
                return;
            }

            spawned = true;
            // This scope closes when the lambda returns, which is why "b:created" and "b:enabled"
            // land between "a:frame" and "a:late" of the same frame.
            using var build = GameLoop.BeginBuild();
            var b = new SceneObject("b").AddComponent<Recorder>();
            b.Calls = calls;
            b.Label = "b";
        };

        host.Frame();
        host.Frame();

        // The first row is frame one and the second is frame two: b is created in the middle of
        // frame one but gets its first-frame and frame calls only in frame two.
        Assert.Equal(
            new[]
            {
                "a:created", "a:enabled", "a:first", "a:frame", "b:created", "b:enabled", "a:late",
                "b:first", "a:frame", "b:frame", "a:late", "b:late",
            },
            calls);
    }

    [Fact]
    public void SceneBuildRunsCreationAfterTheBuilderSoFieldsAreSet()
    {
        var host = EngineHarness.StartFresh();
        var calls = new List<string>();
        SceneManager.Register("LifecycleScene", _ =>
        {
            var r = new SceneObject("x").AddComponent<Recorder>();
            // This entry comes first in the list, which proves that adding the component did not
            // run its creation callbacks on the spot.
            calls.Add("builder added component");
            r.Calls = calls;
            r.Label = "x";
            var hidden = new SceneObject("hidden");
            // A component on an inactive object is not created with the rest of the scene; its
            // creation waits for the object to be activated.
            hidden.SetActive(false);
            var h = hidden.AddComponent<Recorder>();
            h.Calls = calls;
            h.Label = "h";
        });

        SceneManager.LoadScene("LifecycleScene");
        host.Frame(); // load happens at the end of this frame
        Assert.Equal(new[] { "builder added component", "x:created", "x:enabled" }, calls);

        host.Frame();
        Assert.Equal("x:first", calls[3]);
        Assert.DoesNotContain("h:created", calls);

        SceneObject.Find("x")!.Transform.Parent?.SceneObject.SetActive(true);
        // Activation runs the creation callback at once, with no frame in between.
        SceneManager.FindAll(o => o.Name == "hidden")[0].SetActive(true);
        Assert.Contains("h:created", calls);
    }

    [Fact]
    public void DestroyHappensAtEndOfFrameAndDelayedDestroyWaitsInGameTime()
    {
        var host = EngineHarness.StartFresh();
        var calls = new List<string>();
        var o = new SceneObject("doomed");
        var r = o.AddComponent<Recorder>();
        r.Calls = calls; // after creation: only the later callbacks are recorded
        host.Frame();

        // Destroy only schedules the removal: until the frame ends the object is still alive and
        // can be found by name.
        SceneObject.Destroy(o);
        Assert.False(o.IsDestroyed);
        Assert.NotNull(SceneObject.Find("doomed"));
        host.Frame();
        Assert.True(o.IsDestroyed);
        Assert.Null(SceneObject.Find("doomed"));
        // The label was not set, so the entries carry Recorder's default "r". Disabling comes
        // before destruction.
        Assert.Equal(new[] { "r:disabled", "r:destroyed" }, calls.TakeLast(2));

        var later = new SceneObject("later");
        SceneObject.Destroy(later, 0.5f);
        host.RunSeconds(0.4f);
        Assert.False(later.IsDestroyed);
        // Game time is now about 0.55 s, past the 0.5 s delay; after the first run it was 0.4 s
        // and the object had to be alive.
        host.RunSeconds(0.15f);
        Assert.True(later.IsDestroyed);
    }

    [Fact]
    public void KeptObjectSurvivesASceneChangeWhileItsSceneMatesAreDestroyed()
    {
        var host = EngineHarness.StartFresh();
        var calls = new List<string>();
        var mateSequenceSteps = 0;
        SceneManager.Register("One", _ =>
        {
            var kept = new SceneObject("kept").AddComponent<Recorder>();
            kept.Calls = calls;
            kept.Label = "kept";
            SceneObject.KeepAcrossLoads(kept.SceneObject);
            var mate = new SceneObject("mate").AddComponent<Recorder>();
            mate.Calls = calls;
            mate.Label = "mate";
            // The sequence never ends by itself, so its counter stops only if destroying the mate
            // also stops what it was running.
            mate.StartSequence(Count());
        });
        SceneManager.Register("Two", _ => new SceneObject("two"));

        System.Collections.IEnumerator Count()
        {
            while (true)
            {
                mateSequenceSteps++;
                yield return null;
            }
        }

        SceneManager.LoadImmediately("One");
        host.Frames(3);
        SceneManager.LoadScene("Two");
        host.Frame();
        // Taken after the frame that swapped the scenes. Three more frames must not raise it.
        var stepsAtUnload = mateSequenceSteps;
        host.Frames(3);

        Assert.Equal("Two", SceneManager.ActiveSceneName);
        Assert.NotNull(SceneObject.Find("kept"));
        Assert.Null(SceneObject.Find("mate"));
        Assert.Contains("mate:destroyed", calls);
        Assert.DoesNotContain("kept:destroyed", calls);
        Assert.Equal(stepsAtUnload, mateSequenceSteps);
    }

    [Fact]
    public void ReloadRebuildsTheActiveSceneAndUnknownNamesAreLoggedNotThrown()
    {
        var host = EngineHarness.StartFresh();
        var builds = 0;
        SceneManager.Register("Counted", _ =>
        {
            builds++;
            // Each build makes a new object under the same name, so a reload has to give a
            // different instance and not the old one.
            new SceneObject("thing");
        });
        SceneManager.LoadImmediately("Counted");
        var first = SceneObject.Find("thing");

        SceneManager.ReloadActiveScene();
        host.Frame();

        Assert.Equal(2, builds);
        Assert.True(first!.IsDestroyed);
        Assert.NotSame(first, SceneObject.Find("thing"));

        // Both ways of loading are tried with an unregistered name: the asynchronous one returns
        // null, and the active scene stays as it was.
        SceneManager.LoadScene("NoSuchScene");
        Assert.Null(SceneManager.LoadSceneAsync("NoSuchScene"));
        host.Frame();
        Assert.Equal("Counted", SceneManager.ActiveSceneName);
        Assert.True(Log.Contains("NoSuchScene"));
    }

    [Fact]
    public void AsyncLoadCompletesOneFrameLater()
    {
        var host = EngineHarness.StartFresh();
        SceneManager.Register("A", _ => new SceneObject("a"));
        SceneManager.Register("B", _ => new SceneObject("b"));
        SceneManager.LoadImmediately("A");
        SceneLoad? op = null;
        var asker = new SceneObject("asker").AddComponent<Recorder>();
        // The assignment happens only while op is null, so the load is requested once although the
        // action runs each frame.
        asker.OnFrameAction = _ => op ??= SceneManager.LoadSceneAsync("B");
        host.Frame(); // asked during this frame's updates
        Assert.NotNull(op);
        Assert.False(op!.IsDone);
        Assert.Equal("A", SceneManager.ActiveSceneName);
        host.Frame();
        Assert.True(op.IsDone);
        Assert.Equal("B", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void DeferredAsyncBuildRunsOnAnotherThreadWithItsFirstFramesAndTheNextFrameGoesOnFromThere()
    {
        var host = EngineHarness.StartFresh();
        var calls = new List<string>();
        // No managed thread has the id -1, but the check below would accept it; the active scene
        // being "B" shows that the builder really ran.
        var builtOn = -1;
        SceneManager.Register("A", _ => new SceneObject("a"));
        SceneManager.Register("B", _ =>
        {
            builtOn = Environment.CurrentManagedThreadId;
            var b = new SceneObject("b").AddComponent<Recorder>();
            b.Calls = calls;
            b.Label = "b";
            var spawner = new SceneObject("spawner").AddComponent<SpawnOnFirstFrame>();
            spawner.Calls = calls;
        });
        SceneManager.LoadImmediately("A");
        var started = 0;
        void CountStart() => started++;
        // The event is static, so the handler is taken off in the finally block; otherwise it
        // would go on counting in later tests.
        GameLoop.StartedAhead += CountStart;
        try
        {
            // With this set, a load that is due is not built by the frame itself but stays pending
            // for RunDeferredBuild, which may be called from another thread.
            SceneManager.DefersAsyncBuilds = true;
            var op = SceneManager.LoadSceneAsync("B")!;
            host.Frame(); // due now: the frame ends without it
            Assert.True(SceneManager.HasDeferredBuild);
            Assert.Equal("A", SceneManager.ActiveSceneName);
            Assert.False(op.IsDone);

            var thread = new Thread(SceneManager.RunDeferredBuild);
            thread.Start();
            // Join waits until the build is complete, so the checks below do not race with it and
            // no frame runs meanwhile.
            thread.Join();

            Assert.NotEqual(Environment.CurrentManagedThreadId, builtOn);
            Assert.False(SceneManager.HasDeferredBuild);
            Assert.True(op.IsDone);
            Assert.Equal("B", SceneManager.ActiveSceneName);
            Assert.Equal(1, started);

            // First frames ran there, also of what a first-frame call made; the next frame only goes on.
            Assert.Equal(new[] { "b:created", "b:enabled", "b:first", "child:first" }, calls);
            host.Frame();
            // Skips the four entries checked above. Physics entries are filtered out because the
            // fixed step was not lengthened here, so a step may fall into this frame.
            Assert.Equal(new[] { "b:frame", "child:frame", "b:late", "child:late" }, calls.Skip(4).Where(c => !c.EndsWith(":physics", StringComparison.Ordinal)));
        }
        finally
        {
            GameLoop.StartedAhead -= CountStart;
        }
    }

    [Fact]
    public void DeferredBuildNobodyTakesIsBuiltAtTheEndOfTheNextFrame()
    {
        var host = EngineHarness.StartFresh();
        SceneManager.Register("A", _ => new SceneObject("a"));
        SceneManager.Register("B", _ => new SceneObject("b"));
        SceneManager.LoadImmediately("A");
        SceneManager.DefersAsyncBuilds = true;
        var op = SceneManager.LoadSceneAsync("B")!;
        host.Frame();
        Assert.True(SceneManager.HasDeferredBuild);

        // A deferred build waits for one frame only. Since RunDeferredBuild was not called, this
        // frame builds the scene itself and the load completes.
        host.Frame();

        Assert.False(SceneManager.HasDeferredBuild);
        Assert.True(op.IsDone);
        Assert.Equal("B", SceneManager.ActiveSceneName);
        Assert.NotNull(SceneObject.Find("b"));
    }

    private sealed class SpawnOnFirstFrame : Component
    {
        public List<string> Calls { get; set; } = new();

        protected internal override void OnFirstFrame()
        {
            // Created outside a build scope, the child gets its creation callbacks before Calls is
            // set, so "child:created" and "child:enabled" go to its own list and the shared one
            // starts with "child:first".
            var child = new SceneObject("child").AddComponent<Recorder>();
            child.Calls = Calls;
            child.Label = "child";
        }
    }
}
