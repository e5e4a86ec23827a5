/*
 * Covers the roasting phase in two halves, the tray pushed into the oven and the oven itself. The
 * tray adds up upward drags and posts SETUP_PINEAPPLE when they reach its full distance. The oven
 * tests have no tray and post that notification themselves, then CLOSE_ROAST_BOX, after which the
 * switch starts the countdown. Its end posts ROAST_FINISHED and GAME_FINISHED, opens the door and
 * swaps the cakes to their baked picture.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.cooking.pineapple;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.Tests.cooking.pineapple;

public class RoastPineappleTests
{
    private static readonly Vector3 TrayAt = new(0, -3, 0);
    private static readonly Vector3 SwitchAt = new(6, 0, 0);

    private readonly HeadlessHost host;
    private readonly NotificationLog log;

    public RoastPineappleTests()
    {
        host = EngineHarness.StartFresh();
        log = new NotificationLog("SETUP_PINEAPPLE", "ROAST_FINISHED", "GAME_FINISHED");
        HintOverlaySetup.AddOverlay();
    }

    /// <summary>
    /// Each picture is a separate sprite, so Assert.Same can tell which one is on show.
    /// </summary>
    private static Sprite Picture(string name) => Sprite.Create(dumplingcook.CookingRig.Texture(name, 10, 10));

    /// <summary>
    /// True only while the sound is still playing, so ask right after the action that starts it.
    /// </summary>
    private static bool EffectPlayed(string name) => AudioManager.Instance.EffectPool.Any(e => e.obj.Name == name && e.audio.IsPlaying);

    private static Roast_Dish Tray()
    {
        var obj = new SceneObject("烤盘");
        obj.Transform.Position = TrayAt;
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(4, 1.5f);
        var tray = obj.AddComponent<Roast_Dish>();
        tray.objTouch = obj;
        // From −3, a full distance of 4 puts the tray at Y = 1, the height checked below.
        tray.maxMoveDis = 4f;
        return tray;
    }

    /// <summary>
    /// Takes world heights, not distances, and keeps the tray's X. With release false the finger
    /// stays down, so the state during the push can be checked.
    /// </summary>
    private void PushUp(float from, float to, bool release = true) =>
        host.DragWorld(new[] { TrayAt with { Y = from }, TrayAt with { Y = to } }, 10, release);

    [Fact]
    public void Pushes_add_up_to_the_full_distance_only_upward_and_the_tray_never_overshoots()
    {
        var tray = Tray();
        host.Frame();
        Assert.Equal(new Vector3(TrayAt.X, TrayAt.Y, 0), Tips_Touch.Instance.Transform.Position);

        // up 1.5, down 1, up 1: the dip neither adds nor takes away
        host.DragWorld(new[] { TrayAt, TrayAt with { Y = -1.5f }, TrayAt with { Y = -2.5f }, TrayAt with { Y = -1.5f } }, 21, release: false);
        // 1.5 + 1 = 2.5, although the finger ends only 1.5 above its start.
        Assert.Equal(2.5f, tray.curMoveDis, 1e-3f);
        Assert.Equal(Common_Item.State.touch, tray.state);
        host.Release();
        Assert.Equal(Common_Item.State.idle, tray.state);
        // After release the tray is back at its start, but the 2.5 already pushed is kept for the
        // next push.
        host.RunSeconds(0.3f);
        Assert.Equal(TrayAt, tray.Transform.Position);
        Assert.Equal(0, log.Count("SETUP_PINEAPPLE"));

        // the remaining 1.5 puts it in, however far the finger goes on
        PushUp(-3f, -1.2f, release: false);
        // 2.5 + 1.8 = 4.3 passes the limit of 4, and the post comes during the drag, before any
        // release.
        Assert.Equal(1, log.Count("SETUP_PINEAPPLE"));
        Assert.Equal(Common_Item.State.wait, tray.state);
        Assert.True(EffectPlayed("碟子"));
        Assert.False(Tips_Touch.Instance.animationTip!.SceneObject.ActiveSelf);
        // With its collider off, the tray can no longer be grabbed.
        Assert.False(tray.GetComponent<Collider2D>()!.Enabled);
        PushUp(-1.2f, 5f);
        host.RunSeconds(0.3f);
        Assert.Equal(TrayAt with { Y = 1 }, tray.Transform.Position);
        Assert.Equal(1, log.Count("SETUP_PINEAPPLE"));

        // Starts at the tray's new height, so it would move if it still answered to touch.
        PushUp(1f, 4f);
        Assert.Equal(TrayAt with { Y = 1 }, tray.Transform.Position);
    }

    [Fact]
    public void One_push_past_the_distance_stops_the_tray_at_the_top()
    {
        var tray = Tray();
        host.Frame();
        // Six units in only three frames: large steps must still stop at exactly 4 and post once.
        host.DragWorld(new[] { TrayAt, TrayAt with { Y = 3 } }, 3, release: false);
        Assert.Equal(1, log.Count("SETUP_PINEAPPLE"));
        Assert.Equal(TrayAt with { Y = 1 }, tray.Transform.Position);
    }

    /// <summary>
    /// Builds the door, switch, cakes and dial around the box. Nothing here passes the dial or the
    /// cakes to the box, so the tests also cover how these parts find each other. Create it before
    /// the first frame.
    /// </summary>
    private sealed class Oven
    {
        public Oven()
        {
            Open = Picture("open");
            Closed = Picture("closed");
            Raw = Picture("raw");
            Baked = Picture("baked");
            var body = new SceneObject("烤箱");
            Box = body.AddComponent<RoastBox>();
            Box.sr = body.AddComponent<SpriteRenderer>();
            Box.sr.Sprite = Open;
            Box.spOpen = Open;
            Box.spClose = Closed;
            // The two sorting orders differ so that a test can read from the renderer whether the
            // door counts as open or closed.
            Box.openOrder = 1;
            Box.closeOrder = 9;
            Box.objHand = new SceneObject("手");
            Box.objHand.SetActive(false);

            // The box finds its switch by this object name; without such an object the closed door
            // shows no hint.
            var button = new SceneObject(RoastBox.SwitchName);
            button.Transform.Position = SwitchAt;
            button.AddComponent<CircleCollider2D>().Radius = 0.6f;
            // Every tap reaches StartRoast, and the box's own state decides whether a bake begins.
            button.AddComponent<WorldButton>().onClick = Box.StartRoast;

            var cakes = new SceneObject("凤梨酥们").AddComponent<Roast_PineappleBox>();
            cakes.sr = cakes.SceneObject.AddComponent<SpriteRenderer>();
            cakes.spNormal = Raw;
            cakes.spRoast = Baked;
            Cakes = cakes;
            Dial = CountdownDialSetup.Add(new SceneObject("UI").AddComponent<Canvas>(), Vector2.Zero);
        }

        public RoastBox Box { get; }

        public Roast_PineappleBox Cakes { get; }

        public UI_Countdown Dial { get; }

        public Sprite Open { get; }

        public Sprite Closed { get; }

        public Sprite Raw { get; }

        public Sprite Baked { get; }
    }

    private static void Post(string name) => ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(name, null));

    [Fact]
    public void The_switch_only_clicks_until_the_door_is_closed_and_a_second_press_does_not_restart_the_bake()
    {
        var oven = new Oven();
        host.Frame();
        Assert.Same(oven.Raw, oven.Cakes.sr!.Sprite);

        // The door is still open: the button sounds, but neither the box nor the dial changes
        // state.
        host.TapWorld(SwitchAt);
        Assert.True(EffectPlayed("按钮"));
        Assert.Equal(RoastBox.State.idle, oven.Box.state);
        Assert.Equal(UI_Countdown.State.stop, oven.Dial.state);

        // The tray being in is not enough. It brings up the hand, and the switch still starts
        // nothing until the door is closed.
        Post("SETUP_PINEAPPLE");
        Assert.True(oven.Box.objHand!.ActiveSelf);
        host.TapWorld(SwitchAt);
        Assert.Equal(RoastBox.State.idle, oven.Box.state);

        Post("CLOSE_ROAST_BOX");
        Assert.Equal(RoastBox.State.wait, oven.Box.state);
        Assert.Same(oven.Closed, oven.Box.sr!.Sprite);
        Assert.Equal(9, oven.Box.sr.SortingOrder);
        Assert.False(oven.Box.objHand.ActiveSelf);
        Assert.True(EffectPlayed("关门"));
        Assert.Equal(SwitchAt + new Vector3(0, 1, 0), Tips_Touch.Instance.Transform.Position);

        host.TapWorld(SwitchAt);
        Assert.Equal(RoastBox.State.roast, oven.Box.state);
        Assert.Equal(UI_Countdown.State.running, oven.Dial.state);
        Assert.False(Tips_Touch.Instance.animationTip!.SceneObject.ActiveSelf);
        host.RunSeconds(5f);
        // Pressed halfway through the bake. Had this restarted the dial, the finish would come
        // near 15 seconds and the checks below would fail.
        host.TapWorld(SwitchAt);
        Assert.Equal(RoastBox.State.roast, oven.Box.state);

        // Brings the total to about 9.9 seconds, with four frame steps taken off for the taps, so
        // a ten-second bake is not quite done. The next 0.2 passes the end.
        host.RunSeconds(4.9f - (4 * host.FrameStep));
        Assert.Equal(0, log.Count("ROAST_FINISHED"));
        Assert.Same(oven.Raw, oven.Cakes.sr.Sprite);
        host.RunSeconds(0.2f);
        // The first name is the test's own post; the other two must follow once each, in this
        // order.
        Assert.Equal(new[] { "SETUP_PINEAPPLE", "ROAST_FINISHED", "GAME_FINISHED" }, log.Names);
        Assert.Equal(RoastBox.State.finished, oven.Box.state);
        Assert.Same(oven.Open, oven.Box.sr.Sprite);
        Assert.Equal(1, oven.Box.sr.SortingOrder);
        Assert.Same(oven.Baked, oven.Cakes.sr.Sprite);

        host.TapWorld(SwitchAt);
        // Longer than a whole bake, so a second one started by this tap would have posted
        // GAME_FINISHED again.
        host.RunSeconds(11f);
        Assert.Equal(1, log.Count("GAME_FINISHED"));
    }

    [Fact]
    public void Without_a_switch_object_the_door_closes_with_no_hint()
    {
        var oven = new Oven();
        // Destroyed before the first frame, so the box starts without ever having a switch to
        // point at.
        SceneObject.Destroy(SceneObject.Find(RoastBox.SwitchName)!);
        host.Frame();
        Post("CLOSE_ROAST_BOX");
        Assert.Equal(RoastBox.State.wait, oven.Box.state);
        Assert.False(Tips_Touch.Instance.animationTip!.SceneObject.ActiveSelf);
    }
}
