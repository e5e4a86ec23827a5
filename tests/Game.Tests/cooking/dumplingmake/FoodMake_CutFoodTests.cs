/*
 * Checks the filling-chopping step of the dumpling game by tapping a simulated board and reading
 * back the knife angle, the animations and the posted events. The constructor starts a fresh
 * engine and wires a board, a food skeleton and a knife skeleton into one FoodMake_CutFood. A test
 * that needs stages sets them before its first host.Frame, and taps only after that frame has let
 * the component start. The notification log then tells how often GAME_FINISHED was posted.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Game.cooking.dumplingmake;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.Tests.cooking.dumplingmake;

public class FoodMake_CutFoodTests
{
    private readonly HeadlessHost host;
    private readonly NotificationLog log;
    private readonly FoodMake_CutFood cut;
    private readonly SkeletalAnimation food;
    private readonly SkeletalAnimation knife;
    private readonly Vector3 board = new(1, -1, 0);

    public FoodMake_CutFoodTests()
    {
        host = EngineHarness.StartFresh();
        log = new NotificationLog("GAME_FINISHED");
        food = MakeRig.Skeleton("馅", 0.2f, "Cut1", "Cut2");
        knife = MakeRig.Skeleton("刀", 0.2f, "Chop1", "Chop2");
        var touch = new SceneObject("砧板");
        touch.Transform.Position = board;
        touch.AddComponent<BoxCollider2D>().Size = new Vector2(4, 3);
        cut = new SceneObject("剁馅").AddComponent<FoodMake_CutFood>();
        cut.objTouch = touch;
        cut.boneFood = food;
        cut.boneKnife = knife;
    }

    /// <summary>
    /// The suffix pairs the clips, so "1" gives Cut1 with Chop1; both must exist in the skeletons
    /// built by the constructor.
    /// </summary>
    private static CutFoodPhase Stage(int n, string suffix) => new() { cutTimes = n, foodAnimationName = "Cut" + suffix, knifeAnimationName = "Chop" + suffix };

    [Fact]
    public void Stages_of_3_and_2_chops_finish_on_the_fifth_tap_while_the_knife_rocks_down_from_25_degrees()
    {
        cut.cutFoodPhases = new[] { Stage(3, "1"), Stage(2, "2") };
        knife.Transform.Rotation = 25;
        host.Frame();
        Assert.Equal(Common_Item.State.idle, cut.state);

        var angles = new List<float>();
        var played = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            // No post before any of the five taps, and one after the loop, pins the event to the
            // fifth tap.
            Assert.Equal(0, log.Count("GAME_FINISHED"));
            // The taps run from x 1.0 to 2.2, inside the board's span of -1 to 3.
            host.TapWorld(board + new Vector3(i * 0.3f, 0, 0));
            angles.Add(knife.Transform.Rotation);
            played.Add(food.CurrentAnimationName + "/" + knife.CurrentAnimationName);
        }

        Assert.Equal(new[] { 20f, 15f, 10f, 5f, 0f }, angles);
        // The third tap completes stage one yet still shows Cut1/Chop1: the next pair starts with
        // the next tap, not when a stage fills up.
        Assert.Equal(new[] { "Cut1/Chop1", "Cut1/Chop1", "Cut1/Chop1", "Cut2/Chop2", "Cut2/Chop2" }, played);
        Assert.Equal(1, log.Count("GAME_FINISHED"));
        Assert.Same(cut.SceneObject, log.Posts[0].Sender);
        Assert.True(Log.Contains("完成剁馅"));
        Assert.True(MakeRig.EffectStarted("切"));
        Assert.Equal(Common_Item.State.wait, cut.state);

        // no more chops once finished
        host.TapWorld(board);
        Assert.Equal(0f, knife.Transform.Rotation);
        Assert.Equal(1, log.Count("GAME_FINISHED"));
    }

    [Fact]
    public void The_knife_turns_back_at_both_ends_of_its_range_and_taps_off_the_board_do_not_chop()
    {
        cut.cutFoodPhases = new[] { Stage(20, "1") };
        host.Frame();
        // This point lies outside the board, which covers x -1 to 3 and y -2.5 to 0.5.
        host.TapWorld(new Vector3(-6, 3, 0));
        Assert.Equal(0, cut.curPhaseCutTimes);

        var angles = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            host.TapWorld(board);
            angles.Add(knife.Transform.Rotation);
        }

        // Starting at 0, the knife climbs by 5 a tap to 40 on the eighth, then turns back to 35
        // and 30.
        Assert.Equal(new[] { 5f, 10f, 15f, 20f, 25f, 30f, 35f, 40f, 35f, 30f }, angles);
        Assert.Equal(10, cut.curPhaseCutTimes);
        // Ten of the twenty chops are done, so the first stage is still running.
        Assert.Equal(0, cut.curPhaseIndex);
    }

    [Fact]
    public void With_no_stages_each_tap_logs_the_empty_data_and_the_phase_never_ends()
    {
        host.Frame();
        host.TapWorld(board);
        host.TapWorld(board);
        Assert.Equal(2, Log.Entries.Count(e => e.Message == "切食物数据为空!"));
        Assert.Equal(0, log.Count("GAME_FINISHED"));
        Assert.Equal(Common_Item.State.idle, cut.state);
        Assert.Null(knife.CurrentAnimationName);
    }
}
