/*
 * Checks two components that drive the shared hints: DragHintWhileIdle, which moves the
 * Finger_Tips finger, and TapHintUntilPress, which shows the Tips_Touch tap hint. Each test builds
 * the hint object by hand before the component that uses it, then runs frames and simulated input.
 * Both tests go on past the first dismissal to see what happens afterwards.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.Tests.ui;

public class DragAndTapHintTests
{
    [Fact]
    public void The_drag_finger_glides_while_its_item_waits_and_goes_for_good_once_it_is_picked_up()
    {
        var host = EngineHarness.StartFresh();
        var finger = new SceneObject("Finger_Tips").AddComponent<Finger_Tips>();
        _ = new SceneObject("Finger", finger.SceneObject);
        var bottle = new SceneObject("瓶");
        bottle.Transform.Position = new Vector3(5, 1, 0);
        bottle.AddComponent<CircleCollider2D>().Radius = 0.8f;
        var item = bottle.AddComponent<Common_Item>();
        item.objTouch = bottle;
        item.originPos = new Vector2(5, 1);
        bottle.AddComponent<DragHintWhileIdle>().target = new Vector2(-1, 0);
        host.Frame();
        host.Frame();
        // The item has not been set to idle yet, so the finger must stay hidden although
        // everything is in place.
        Assert.False(finger.SceneObject.ActiveSelf);

        item.state = Common_Item.State.idle;
        host.Frame();
        Assert.True(finger.SceneObject.ActiveSelf);
        host.RunSeconds(DragHintWhileIdle.GlideSeconds * 0.9f);
        // The glide runs from x = 5 to x = -1, so an x of at most 0 means that at least five of
        // the six units are covered.
        Assert.InRange(finger.Transform.Position.X, -1.2f, 0f);

        // The press lands on the centre of the bottle's collider, so it picks the item up.
        host.DragWorld(new[] { new Vector3(5, 1, 0), new Vector3(3, 1, 0) }, 10);
        Assert.False(finger.SceneObject.ActiveSelf);
        host.RunSeconds(0.5f);
        // The item is idle again, the same state that brought the finger up before, so its absence
        // below shows that one pick-up ends the hint for good.
        Assert.Equal(Common_Item.State.idle, item.state);
        Assert.False(finger.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_tap_hint_shows_where_it_stands_until_the_first_press_anywhere()
    {
        var host = EngineHarness.StartFresh();
        var tips = new SceneObject("Tips_Touch").AddComponent<Tips_Touch>();
        tips.objFinger = new SceneObject("finger", tips.SceneObject);
        var tip = new SceneObject("Tip", tips.SceneObject);
        tips.animationTip = tip.AddComponent<Engine.Animation.ClipAnimation>();
        var hint = new SceneObject("点击提示");
        hint.Transform.Position = new Vector3(-2, 1, 0);
        hint.AddComponent<TapHintUntilPress>();
        host.Frame();
        Assert.True(tip.ActiveSelf);
        Assert.Equal(new Vector3(-2, 1, 0), tips.Transform.Position);

        host.TapWorld(new Vector3(6, -3, 0));
        Assert.False(tip.ActiveSelf);
        // Shows the hint again from elsewhere. The next tap must leave it alone, because the
        // component reacts to the first press only.
        tips.ShowClick(new Vector2(1, 1));
        host.TapWorld(new Vector3(6, -3, 0));
        Assert.True(tip.ActiveSelf);
    }
}
