/*
 * Checks the noodle machine through its cycle of making, waiting to cut, cutting and dropping the
 * noodles into a bowl. The constructor supplies a skeleton with the two clips the machine plays,
 * templates for the growing strand and the cut noodles, and three bowls. While the state is
 * making, the strand stretches, and a tap cuts it once its x scale is above 1.5. The cut noodles
 * then land in the bowl for curPhase, and the cycle starts again until the last bowl is filled and
 * GAME_FINISHED is posted.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.cooking.noodles;

namespace AnimalDiner.Game.Tests.cooking.noodles;

public class CutNoodleTests
{
    private readonly HeadlessHost host;
    private readonly NotificationLog log;
    private readonly CutNoodle machine;

    public CutNoodleTests()
    {
        host = EngineHarness.StartFresh();
        log = new NotificationLog("GAME_FINISHED");
        // The machine starts these clips by name, so makenoodle and cut must keep their spelling.
        var data = new SkeletonBuilder("压面机")
            .Bone("root")
            .Animation("makenoodle", 1f, a => a.Rotate("root", (0f, 0f), (1f, 5f)))
            .Animation("cut", 0.6f, a => a.Translate("root", (0f, 0f, 0f), (0.6f, 0f, -1f)))
            .Build();
        var skeleton = new SceneObject("压面机").AddComponent<SkeletalAnimation>();
        skeleton.Setup(data);
        var parent = new SceneObject("出面口");
        parent.Transform.Position = new Vector3(-2, 0, 0);
        machine = new SceneObject("做面条").AddComponent<CutNoodle>();
        machine.mechine = skeleton;
        machine.objParent = parent;
        machine.prefNoodle = new ObjectTemplate("面团", o => o.Transform.Position = new Vector3(-2, 1, 0));
        // Carries an Animator because the machine switches it off on the noodles it creates, which
        // the three-bowl test checks.
        machine.prefCutNoodle = new ObjectTemplate("面条", o => o.AddComponent<Animator>());
        // The order matters: the first noodles go to the bowl at x 3, the next to 5 and the last
        // to 7.
        machine.objContainers = new[] { 3f, 5f, 7f }.Select(x => Bowl(x)).ToArray();
    }

    private static SceneObject Bowl(float x)
    {
        var bowl = new SceneObject("碗" + x);
        bowl.Transform.Position = new Vector3(x, -3, 0);
        return bowl;
    }

    /// <summary>
    /// Looked up by name on each call, because a cut removes the strand and the next round makes a
    /// new one; a stored reference would go stale.
    /// </summary>
    private SceneObject Strand() => SceneObject.Find("面团")!;

    [Fact]
    public void The_strand_is_cuttable_only_once_it_is_longer_than_one_and_a_half()
    {
        host.Frame();
        host.RunUntil(() => machine.cutNoodleState == CutNoodle.CutNoodleState.making, 1f);
        Assert.Equal(1f, Strand().Transform.LocalScale.X, 0.02f);
        Assert.True(machine.mechine!.IsPlaying("makenoodle"));

        // The strand starts at scale 1 and grows by about a third a second, so after 1.4 s it is
        // just below 1.5 and the tap must be ignored.
        host.RunSeconds(1.4f);
        host.TapWorld(Vector3.Zero);
        Assert.Equal(CutNoodle.CutNoodleState.making, machine.cutNoodleState);
        Assert.InRange(Strand().Transform.LocalScale.X, 1.45f, 1.5f);

        host.RunSeconds(0.15f);
        Assert.True(Strand().Transform.LocalScale.X > 1.5f);
        host.TapWorld(new Vector3(6, 4, 0)); // a release anywhere cuts
        Assert.Equal(CutNoodle.CutNoodleState.waitToCut, machine.cutNoodleState);
        // At six times the speed, the 0.6 s cut clip takes about 0.1 s.
        Assert.Equal(6f, machine.mechine.Speed);
        Assert.True(machine.mechine.IsPlaying("cut"));
    }

    [Fact]
    public void The_ready_mark_shows_until_tapping_counts_and_a_strand_left_alone_stops_growing()
    {
        var mark = new SceneObject("切面标记");
        // The mark is optional: the other tests leave it unset and the machine still runs.
        machine.objReadyMark = mark;
        host.Frame();
        Assert.False(mark.ActiveSelf);
        host.RunUntil(() => machine.cutNoodleState == CutNoodle.CutNoodleState.making, 1f);
        Assert.True(mark.ActiveSelf);
        // 1.6 s of growth takes the strand past 1.5, the point where taps begin to count and the
        // mark goes away.
        host.RunSeconds(1.6f);
        Assert.False(mark.ActiveSelf);

        host.RunSeconds(30f);
        // Growth stops at MaxScale, but the state stays making, so a strand left waiting can still
        // be cut.
        Assert.Equal(CutNoodle.MaxScale, Strand().Transform.LocalScale.X, 0.001f);
        Assert.Equal(CutNoodle.CutNoodleState.making, machine.cutNoodleState);
        host.TapWorld(Vector3.Zero);
        Assert.Equal(CutNoodle.CutNoodleState.waitToCut, machine.cutNoodleState);
    }

    [Fact]
    public void Three_bowls_run_the_machine_three_times_and_the_noodles_land_at_a_fifth_of_their_size()
    {
        host.Frame();
        for (var bowl = 0; bowl < 3; bowl++)
        {
            Assert.True(host.RunUntil(() => machine.cutNoodleState == CutNoodle.CutNoodleState.making, 2f));
            host.RunSeconds(1.6f);
            host.TapWorld(Vector3.Zero);
            Assert.True(host.RunUntil(() => machine.cutNoodleState == CutNoodle.CutNoodleState.cutting, 2f));
            // The speed-up is only for the cut clip; the speed has to be back at 1 or the next
            // round would run too fast.
            Assert.Equal(1f, machine.mechine!.Speed);
            // Kept from here on, so that the landing is checked on this very object.
            var noodles = machine.objNoodle!;
            Assert.Equal(machine.objParent!.Transform, noodles.Transform.Parent);
            Assert.False(noodles.GetComponent<Animator>()!.Enabled);
            Assert.Null(SceneObject.Find("面团"));
            Assert.Equal(0, log.Count("GAME_FINISHED"));

            // The last bowl ends with GAME_FINISHED, so the wait accepts either outcome.
            Assert.True(host.RunUntil(() => machine.cutNoodleState == CutNoodle.CutNoodleState.cutOff || log.Count("GAME_FINISHED") > 0, 2f));
            Assert.Equal(machine.objContainers[bowl].Transform.Position, noodles.Transform.Position);
            Assert.Equal(0.2f, noodles.Transform.LocalScale.X, 1e-4f);
            Assert.Equal(bowl + 1, machine.curPhase);
            Assert.Equal(bowl == 2 ? 1 : 0, log.Count("GAME_FINISHED"));
        }

        Assert.True(Log.Contains("完成"));
        // Enough time for another strand to appear if the machine went on after the third bowl.
        host.RunSeconds(2f);
        Assert.Equal(1, log.Count("GAME_FINISHED"));
        Assert.Null(SceneObject.Find("面团"));
    }
}
