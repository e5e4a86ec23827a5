/*
 * Follows a cake from the tap on the dispenser to its departure. A tap sends a ball to the spot;
 * its landing hides the spot, posts the ready and start notifications and creates a cake.
 * LIGHT_ICON with the cake as sender then plays the cake's leaving clip, after which the cake is
 * destroyed, the spot shows again and the dispenser takes the next tap. If that LIGHT_ICON fills
 * the progress row, the phase ends instead: the cake stays and the dispenser remains in its wait
 * state.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.cooking.celery;
using AnimalDiner.Game.cooking.pineapple;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.Tests.cooking.pineapple;

public class MakePineappleTests
{
    private static readonly Vector3 DispenserAt = new(-6, 1, 0);

    private readonly HeadlessHost host;
    private readonly NotificationLog log;
    private readonly MakePineapple_Controller dispenser;
    private readonly SceneObject spot;
    /// <summary>
    /// Raised by the cake template's callback, so it counts cakes really built and not taps.
    /// </summary>
    private int cakesMade;

    public MakePineappleTests()
    {
        host = EngineHarness.StartFresh();
        log = new NotificationLog("READY_MAKE_PINEAPPLE", "START_MAKE_PINEAPPLE", "GAME_FINISHED");
        HintOverlaySetup.AddOverlay();
        var obj = new SceneObject("馅料机");
        obj.Transform.Position = DispenserAt;
        obj.AddComponent<CircleCollider2D>().Radius = 1f;
        dispenser = obj.AddComponent<MakePineapple_Controller>();
        dispenser.objTouch = obj;
        spot = new SceneObject("包馅位置");
        spot.Transform.Position = new Vector3(1.5f, 1, 0);
        // Hidden from the start, so a test that finds it showing after the first frame knows the
        // dispenser did it.
        spot.SetActive(false);
        dispenser.objDest = spot;
        dispenser.prefObj = new ObjectTemplate("馅球", o => o.AddComponent<MakePineapple_Mince>());
        dispenser.prefPineapple = new ObjectTemplate("凤梨酥", o =>
        {
            cakesMade++;
            // Leaving takes one second; the waits in the tests are chosen around that length.
            o.AddComponent<ClipAnimation>().Clip = new AnimationClip("离开").Position(string.Empty, (0f, 0f, 0f), (1f, 6f, 0f));
        });
    }

    /// <summary>
    /// Null when no ball exists, which the tests use to show that a tap was ignored or a ball is
    /// gone.
    /// </summary>
    private static SceneObject? Ball() => SceneObject.Find("馅球");

    /// <summary>
    /// The sender says which cake is finished, so pass the cake and not the dispenser.
    /// </summary>
    private static void LightIcon(SceneObject cake) => ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent("LIGHT_ICON", cake));

    /// <summary>Taps the dispenser and lets the ball reach the spot; returns the new cake.</summary>
    private SceneObject MakeCake()
    {
        // The spot's hiding is taken as the sign of landing, so call this only while the spot is
        // showing. With it already hidden the wait would end at once and the previous cake could
        // be returned.
        host.TapWorld(DispenserAt);
        Assert.True(host.RunUntil(() => !spot.ActiveSelf, 2f));
        return dispenser.objMain!;
    }

    [Fact]
    public void A_tap_sends_one_ball_to_the_spot_at_15_units_a_second_and_the_cake_starts_when_it_lands()
    {
        host.Frame();
        Assert.True(spot.ActiveSelf);
        Assert.Equal(new Vector3(-6, 2, 0), Tips_Touch.Instance.Transform.Position);

        host.PressWorld(DispenserAt);
        // The press alone starts the ball; no release is needed.
        Assert.Equal(Common_Item.State.wait, dispenser.state);
        Assert.False(Tips_Touch.Instance.animationTip!.SceneObject.ActiveSelf);
        // Drags the held pointer away, so the position checks below prove that the dispenser does
        // not follow it.
        host.MovePointerWorld(new Vector3(3, -3, 0));
        host.Frames(5);
        host.Release();
        host.TapWorld(DispenserAt); // no second ball while the first is on its way
        Assert.Single(SceneManager.FindAll(o => o.Name == "馅球"));
        Assert.Equal(DispenserAt, dispenser.Transform.Position);

        // 7.5 units at 15 a second: half a second
        host.RunSeconds(0.4f - (7 * host.FrameStep));
        // The wait above is cut by seven frame steps because frames have already run since the
        // press, which leaves the ball still short of the spot.
        Assert.NotNull(Ball());
        Assert.Equal(0, log.Count("READY_MAKE_PINEAPPLE"));
        Assert.True(host.RunUntil(() => log.Count("READY_MAKE_PINEAPPLE") == 1, 0.2f));
        // Compares the whole log, so the order counts and GAME_FINISHED must be absent.
        Assert.Equal(new[] { "READY_MAKE_PINEAPPLE", "START_MAKE_PINEAPPLE" }, log.Names);
        Assert.False(spot.ActiveSelf);
        Assert.Equal(1, cakesMade);
        // One more frame is allowed before the ball has to be gone.
        host.Frame();
        Assert.Null(Ball());
        Assert.Equal(DispenserAt, dispenser.Transform.Position);
    }

    [Fact]
    public void A_finished_cake_leaves_and_the_next_tap_counts_only_once_the_spot_shows_again()
    {
        host.Frame();
        var cake = MakeCake();
        LightIcon(cake);
        Assert.True(cake.GetComponent<ClipAnimation>()!.IsPlaying);

        // Halfway through the one-second departure, so the tap meets a hidden spot and must have
        // no effect.
        host.RunSeconds(0.5f);
        host.TapWorld(DispenserAt);
        Assert.Null(Ball());
        Assert.False(spot.ActiveSelf);

        // Together with the first half second this passes the end of the leaving clip.
        host.RunSeconds(0.55f);
        Assert.True(cake.IsDestroyed);
        Assert.True(spot.ActiveSelf);
        Assert.Equal(Common_Item.State.idle, dispenser.state);
        Assert.Equal(new Vector3(-6, 2, 0), Tips_Touch.Instance.Transform.Position);
        Assert.True(Tips_Touch.Instance.animationTip!.SceneObject.ActiveSelf);

        var second = MakeCake();
        Assert.NotSame(cake, second);
        Assert.Equal(2, cakesMade);
    }

    [Fact]
    public void The_last_cake_ends_the_phase_and_stays_without_the_dispenser_waking()
    {
        var row = new SceneObject("进度").AddComponent<CutFood_CutProgress>();
        // Two icons, so the second LIGHT_ICON fills the row and brings its GAME_FINISHED post.
        row.sr = new[] { new SceneObject("图标1").AddComponent<SpriteRenderer>(), new SceneObject("图标2").AddComponent<SpriteRenderer>() };
        row.postNotifyEventType = "GAME_FINISHED";
        host.Frame();

        var first = MakeCake();
        LightIcon(first);
        // Lets the first cake leave fully, because MakeCake needs the spot showing again.
        host.RunSeconds(1.1f);
        var last = MakeCake();
        LightIcon(last);
        Assert.Equal(1, log.Count("GAME_FINISHED"));
        Assert.True(dispenser.finished);
        Assert.False(last.GetComponent<ClipAnimation>()!.IsPlaying);

        // Longer than the leaving clip, so a cake that had started to leave would be destroyed by
        // now.
        host.RunSeconds(1.5f);
        Assert.False(last.IsDestroyed);
        Assert.Equal(Vector3.Zero, last.Transform.Position);
        Assert.False(spot.ActiveSelf);
        Assert.Equal(Common_Item.State.wait, dispenser.state);
        host.TapWorld(DispenserAt);
        Assert.Null(Ball());
        Assert.Equal(2, cakesMade);
    }
}
