/*
 * Checks how a dumpling is pleated by pressing and holding one spot after another until a charge
 * fills. The constructor builds the scene around the component: a main camera, a charge bar, a
 * touch tip, a dumpling skeleton and two touch spots. Pleater then adds the component, runs a
 * frame and posts StartEvent, after which a test presses, holds and releases. Holding raises
 * curCharge and letting go drains it, while the bar and the camera zoom follow; a full charge
 * plays that spot's pleat animation and moves on to the next spot.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.cooking.cutboard;
using AnimalDiner.Game.cooking.dumplingmake;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.Tests.cooking.dumplingmake;

public class FoodMake_MakeDumplingTests
{
    private readonly HeadlessHost host;
    private readonly NotificationLog log;
    private readonly SkeletalAnimation dumpling;
    private readonly Camera camera;
    private readonly UI_Charge bar;
    private readonly Tips_Touch tips;
    private readonly SceneObject marker;
    private readonly SceneObject[] spots;

    public FoodMake_MakeDumplingTests()
    {
        host = EngineHarness.StartFresh();
        log = new NotificationLog("LIGHT_ICON");
        // The pleating component is never handed the camera, the bar or the tip, so they have to
        // be in the scene before Pleater creates it.
        var cameraObj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera = cameraObj.AddComponent<Camera>();
        camera.OrthographicSize = 5.4f;
        cameraObj.AddComponent<CameraScale>();
        bar = new SceneObject("UI_Charge").AddComponent<UI_Charge>();
        bar.sr = bar.AddComponent<SpriteRenderer>();
        // The width of 200 pixels sets the scale for BarWidth: half a charge should show 100 of
        // them.
        bar.sr.Sprite = Sprite.Create(Texture2D.FromPixels("bar", 200, 20, Enumerable.Repeat((byte)255, 200 * 20 * 4).ToArray()));
        tips = new SceneObject("Tips_Touch").AddComponent<Tips_Touch>();
        tips.objFinger = new SceneObject("finger", tips.SceneObject);
        // Complete belongs to no spot; it plays after the last pleat, so the skeleton needs it
        // besides one clip per spot.
        dumpling = MakeRig.Skeleton("饺子", 0.5f, "Pleat1", "Pleat2", "Complete");
        marker = new SceneObject("褶子位置");
        // Hidden at first, so finding it active later proves that the start event showed it.
        marker.SetActive(false);
        // The centres are 2 apart and the radii 0.6, so the circles do not overlap and a press on
        // one centre cannot hit the other spot.
        spots = new[] { new Vector3(-1, 0.5f, 0), new Vector3(1, 0.5f, 0) }.Select((p, i) =>
        {
            var o = new SceneObject("褶" + i);
            o.Transform.Position = p;
            o.AddComponent<CircleCollider2D>().Radius = 0.6f;
            return o;
        }).ToArray();
    }

    private FoodMake_MakeDumpling Pleater(float maxCharge)
    {
        var make = new SceneObject("捏饺子").AddComponent<FoodMake_MakeDumpling>();
        make.objMakePos = marker;
        make.boneFood = dumpling;
        make.maxCharge = maxCharge;
        make.phaseData = spots.Select((s, i) => new MakeDumplingPhaseData { objTouch = s, animationName = "Pleat" + (i + 1) }).ToArray();
        host.Frame();
        // Posted after the frame, so that the component has started and can receive it.
        ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(FoodMake_MakeDumpling.StartEvent, null));
        return make;
    }

    /// <summary>
    /// Visible width in pixels: a shown part of 0.5 on the 200 pixel sprite gives 100.
    /// </summary>
    private float BarWidth => bar.sr!.Sprite!.Rect.Width * bar.sr.ShownPart.X;

    [Fact]
    public void A_pleat_let_go_halfway_drains_at_the_same_rate_with_the_bar_and_camera_following()
    {
        var make = Pleater(2f);
        Assert.Equal(Common_Item.State.idle, make.state);
        Assert.True(marker.ActiveSelf);
        Assert.Equal(new Vector3(0, 0, 0) + spots[0].Transform.Position + new Vector3(1, -0.5f, 0), tips.Transform.Position);

        host.PressWorld(spots[0].Transform.Position);
        Assert.Equal(Common_Item.State.touch, make.state);
        host.Hold(60);
        // 60 frames of 1/60 s add up to 1 s of charge; the tolerance of 0.02 allows for about one
        // frame.
        Assert.Equal(1f, make.curCharge, 0.02f);
        Assert.Equal(100f, BarWidth, 2f);
        // Half a charge narrows the view by about 5 percent, from 5.4 to roughly 5.13.
        Assert.InRange(camera.OrthographicSize, 5.4f * 0.94f, 5.4f * 0.96f);

        host.Release();
        Assert.Equal(Common_Item.State.idle, make.state);
        host.RunSeconds(0.5f);
        // Half a second of draining takes 1 down to 0.5, the same rate at which it filled.
        Assert.Equal(0.5f, make.curCharge, 0.03f);
        Assert.Equal(50f, BarWidth, 3f);
        // The camera is already back at full size while the charge is still draining, so its
        // return does not wait for the bar.
        Assert.Equal(5.4f, camera.OrthographicSize, 1e-3f);
        // That makes 1.1 s since the release, longer than the 1 s of charge, so the value has to
        // stop at 0 and not go below it.
        host.RunSeconds(0.6f);
        Assert.Equal(0f, make.curCharge);
        // An empty charge still leaves one pixel of the bar showing, not zero.
        Assert.Equal(1f, BarWidth);
        Assert.Equal(0, make.makeTimes);
        Assert.Null(dumpling.CurrentAnimationName);
    }

    [Fact]
    public void Each_pleat_folds_after_a_full_hold_and_the_last_lights_its_icon_a_second_after_its_animation()
    {
        // 30 frames of 1/60 s pass 0.49 s: the pleat folds in the very frame the finger lifts
        var make = Pleater(0.49f);
        host.PressWorld(spots[0].Transform.Position);
        // 29 frames make 0.483 s, just short of the 0.49 s needed.
        host.Hold(29);
        Assert.Equal(0, make.makeTimes);
        host.Release();
        Assert.Equal(1, make.makeTimes);
        Assert.Equal("Pleat1", dumpling.CurrentAnimationName);
        Assert.Equal(Common_Item.State.wait, make.state);
        Assert.Equal(0f, make.curCharge);
        Assert.True(MakeRig.EffectStarted("摆1"));

        // no second pleat while the first one folds
        host.PressWorld(spots[0].Transform.Position);
        // 35 frames are 0.58 s, longer than a full charge, so makeTimes staying at 1 is not down
        // to too short a hold.
        host.Hold(35);
        host.Release();
        Assert.Equal(1, make.makeTimes);
        Assert.Equal("Pleat1", dumpling.CurrentAnimationName);

        host.RunUntil(() => make.state == Common_Item.State.idle, 1f);
        Assert.True(Log.Contains("等待继续捏饺子"));
        Assert.Same(spots[1], make.objTouch);
        Assert.Equal(spots[1].Transform.Position + new Vector3(1, -0.5f, 0), tips.Transform.Position);

        // the first spot no longer pleats
        host.PressWorld(spots[0].Transform.Position);
        Assert.Equal(Common_Item.State.idle, make.state);
        host.Release();

        host.PressWorld(spots[1].Transform.Position);
        host.Hold(29);
        host.Release();
        Assert.Equal("Pleat2", dumpling.CurrentAnimationName);
        // Pleat2 lasts 0.5 s, so at 0.45 s the dumpling must not be reported as done yet.
        host.RunSeconds(0.45f);
        Assert.False(Log.Contains("饺子制作完毕"));
        host.RunUntil(() => Log.Contains("饺子制作完毕"), 0.2f);
        Assert.False(marker.ActiveSelf);
        Assert.Equal("Complete", dumpling.CurrentAnimationName);
        Assert.False(tips.objFinger!.ActiveSelf);

        // The two waits bracket the delay: nothing at 0.95 s after the completion message, the
        // event and the removal by 1.05 s.
        host.RunSeconds(0.95f);
        Assert.Equal(0, log.Count("LIGHT_ICON"));
        Assert.False(make.IsDestroyed);
        host.RunSeconds(0.1f);
        Assert.Equal(1, log.Count("LIGHT_ICON"));
        Assert.True(make.IsDestroyed);
    }
}
