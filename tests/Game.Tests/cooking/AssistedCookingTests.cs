/*
 * Runs four cooking tools with the same input in both modes and checks that assist mode accepts
 * less exact or shorter actions. Each test sets AssistMode after the fresh start, builds just the
 * objects its tool needs, and reads the outcome from the notifications posted and the state of
 * those objects. The log must exist before the action, because it only records posts made after it
 * registers.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.cooking.noodles;
using AnimalDiner.Game.cooking.pineapple;
using AnimalDiner.Game.cooking.wiping;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.ui;
using static AnimalDiner.Game.Tests.cooking.wiping.WipeRig;

namespace AnimalDiner.Game.Tests.cooking;

/// <summary>The cooking tools as a player meets them with assist mode off and on.</summary>
public class AssistedCookingTests
{
    [Theory]
    [InlineData(3, false, 2)]
    [InlineData(3, true, 1)] // 2 is one level off
    [InlineData(2, false, 1)]
    [InlineData(2, true, 0)] // the gauge's 1 already passes
    public void A_heat_stop_takes_one_level_either_side_only_in_assist_mode(int wanted, bool assist, int presses)
    {
        var host = EngineHarness.StartFresh();
        AssistMode.On = assist;
        var log = new NotificationLog("COOK_PHASE_FINISHED");
        var rig = new dumplingcook.CookingRig(0, 10, new CookDumplingPhaseData { progress = 2, fireSize = wanted });
        host.Frame();
        rig.Controller.OpenFire();
        // Cooking runs up to progress 2, where the phase asks for its fire size; the presses below
        // answer that stop.
        host.RunUntil(() => rig.Controller.curProgress >= 2, 5);

        var pressed = 0;
        // The stop is over once the state is cooking again. The cap of five presses makes a stop
        // that never ends fail the count below instead of looping forever.
        while (rig.Controller.state != CookDumpling_WorkProgress.State.cooking && pressed < 5)
        {
            rig.Fire.AddFire();
            pressed++;
        }

        Assert.Equal(presses, pressed);
        Assert.Equal(1, log.Count("COOK_PHASE_FINISHED"));
        Assert.False(rig.Panel.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Wiping_half_the_fog_clears_it_in_assist_mode_and_the_stains_left_fade_with_it(bool assist)
    {
        var rig = new wiping.WipeRig();
        var host = rig.Host;
        AssistMode.On = assist;
        var log = new NotificationLog("FOG_REMOVE");
        var fog = new SceneObject("fog");
        var cover = new SceneObject("cover", fog).AddComponent<SpriteRenderer>();
        // Three stains lie at y 0 in the path of the stroke and three at y 3 out of its reach, so
        // one stroke clears exactly half.
        var stains = new[] { rig.Stain(-3, 0), rig.Stain(-1.5f, 0), rig.Stain(0, 0), rig.Stain(-2, 3), rig.Stain(0, 3), rig.Stain(2, 3) };
        foreach (var s in stains)
        {
            s.Transform.SetParent(fog.Transform);
            // The stains get renderers of their own so that their fading can be read from the
            // colour's alpha.
            s.AddComponent<SpriteRenderer>();
        }

        rig.Eraser.stainCount = stains.Length;
        rig.Eraser.sr = cover;
        rig.Eraser.fadeOut = true;

        // one stroke along the lower row: three of the six
        host.Press(S(-4, 0));
        host.MovePointer(S(-3.9f, 0));
        host.Hold(1);
        // The pointer jumps from x -3.9 to 0.5 between two frames, and the three stains at y 0
        // must still go.
        host.MovePointer(S(0.5f, 0));
        host.Hold(1);
        host.Release();
        Assert.Equal(3, stains.Count(s => !s.ActiveSelf));
        Assert.Equal(3, rig.Eraser.stainCount);
        Assert.Equal(assist, rig.Eraser.brushOver);

        host.RunSeconds(0.5f);
        // Stain 4, at (0, 3), was never touched. With assist its alpha is halfway down after 0.5
        // s, so the fade takes about 1 s; without assist it stays opaque.
        Assert.Equal(assist ? 0.5f : 1f, stains[4].GetComponent<SpriteRenderer>()!.Color.A, 1);
        host.RunSeconds(0.6f);
        // 1.1 s after the stroke the fade is over: the notification is posted once and the cover
        // and all six stains are off. Without assist, only the three wiped stains are gone.
        Assert.Equal(assist ? 1 : 0, log.Count("FOG_REMOVE"));
        Assert.Equal(!assist, cover.SceneObject.ActiveSelf);
        Assert.Equal(assist ? 6 : 3, stains.Count(s => !s.ActiveSelf));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void An_up_gesture_of_2_is_done_after_1_2_in_assist_mode(bool assist, int done)
    {
        var host = EngineHarness.StartFresh();
        AssistMode.On = assist;
        var log = new NotificationLog("ROLL_PAN");
        var obj = new SceneObject("翻锅");
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(8, 8);
        var tool = obj.AddComponent<FryNoodle_Touch>();
        tool.objTouch = obj;
        tool.touchPhaseData = new[] { new TouchPhaseData { type = MoveType.up, length = 2, notifyEventType = "ROLL_PAN" } };
        host.Frame();

        // The pointer stays down after 1 unit so that the next drag continues the same gesture.
        // Progress is 1/2 normally and 1/1.2 with assist, which shortens the needed length of 2 to
        // 1.2.
        host.DragWorld(new[] { new Vector3(0, -1.1f, 0), new Vector3(0, -0.1f, 0) }, 20, release: false);
        Assert.Equal(0, log.Count("ROLL_PAN"));
        Assert.Equal(assist ? 1f / 1.2f : 0.5f, tool.GetProgress(), 2);

        // The extra 0.25 brings the gesture to 1.25 units: past 1.2 with assist, but only 0.625 of
        // the full length without.
        host.DragWorld(new[] { new Vector3(0, -0.1f, 0), new Vector3(0, 0.15f, 0) }, 5);
        Assert.Equal(done, log.Count("ROLL_PAN"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tray_goes_in_after_a_push_of_six_tenths_in_assist_mode_and_glides_the_rest(bool assist)
    {
        var host = EngineHarness.StartFresh();
        AssistMode.On = assist;
        var log = new NotificationLog("SETUP_PINEAPPLE");
        HintOverlaySetup.AddOverlay();
        var obj = new SceneObject("烤盘");
        obj.Transform.Position = new Vector3(0, -3, 0);
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(4, 1.5f);
        var tray = obj.AddComponent<Roast_Dish>();
        tray.objTouch = obj;
        tray.maxMoveDis = 4f;
        host.Frame();

        // The push covers 2.5 of the 4 units, or 0.625, just over the six tenths that assist asks
        // for.
        host.DragWorld(new[] { new Vector3(0, -3, 0), new Vector3(0, -0.5f, 0) }, 20);
        Assert.Equal(assist ? 1 : 0, log.Count("SETUP_PINEAPPLE"));
        host.RunSeconds(0.5f);
        // With assist the tray glides on to -3 + 4 = 1; otherwise it returns to its start at -3.
        // The notification above is already posted on release, before the glide ends.
        Assert.Equal(assist ? 1f : -3f, tray.Transform.Position.Y, 3);
    }
}
