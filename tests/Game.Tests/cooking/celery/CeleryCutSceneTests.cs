/*
 * Plays the celery scene, where a stalk slides in from the right and a knife is pulled down on it.
 * The constructor loads the scene for every test and keeps the stalk, the knife and a log of three
 * notifications. The tests drive the pointer by hand through a clean cut and through a blade held
 * in the way, then let the bot finish the scene. A cut and its lit icon are separate events about
 * a second apart, so several waits are chosen to fall before or after that delay.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.art.celery;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.cooking.celery;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.scenes.celery;
using AnimalDiner.Game.Tests.cooking.cutboard;

namespace AnimalDiner.Game.Tests.cooking.celery;

public class CeleryCutSceneTests
{
    private readonly HeadlessHost host;
    private readonly NotificationLog log;
    private readonly CutFood_FoodController stalk;
    private readonly CutFood_KnifeController knife;

    public CeleryCutSceneTests()
    {
        host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        // The dish is saved before the scene loads, so the scene starts with it already chosen.
        DataManager.Instance.SaveSelectDish("三鲜蒸饺");
        SceneManager.LoadImmediately(CeleryCutScene.Name);
        host.Frame();
        // Registered after the first frame, so the counts leave out whatever that frame posts.
        log = new NotificationLog("CUT_FOOD_CUTTING", "LIGHT_ICON", "GAME_FINISHED");
        stalk = SceneObject.FindComponent<CutFood_FoodController>()!;
        knife = SceneObject.FindComponent<CutFood_KnifeController>()!;
    }

    [Fact]
    public void The_stalk_slides_under_the_resting_knife_and_a_pull_down_cuts_it_and_the_released_knife_stays_put()
    {
        Assert.Equal(new Vector3(0, 2.5f, 0), knife.Transform.Position);
        Assert.True(host.RunUntil(() => stalk.state == CutFood_FoodController.State.wait, 4f), "the stalk comes to rest");
        Assert.Equal(CeleryCutScene.StopX, stalk.Transform.Position.X, 3);
        Assert.True(stalk.box!.IsTrigger);
        host.RunSeconds(0.5f);
        Assert.Equal(CeleryCutScene.StopX, stalk.Transform.Position.X, 3); // lies still

        // The knife is gripped off its centre and must keep that offset. The pointer goes down 1.2
        // and left 0.3, which takes the knife from 2.5 to 1.3 and leaves its x at 0.
        var grip = knife.Transform.Position + new Vector3(0.6f, -0.5f, 0);
        host.PressWorld(grip);
        BoardFixture.MoveHeld(host, grip, grip - new Vector3(0.3f, 1.2f, 0), 6);
        Assert.Equal(0f, knife.Transform.Position.X, 3); // only the height follows
        Assert.Equal(1.3f, knife.Transform.Position.Y, 2);
        host.Release();
        host.RunSeconds(0.3f);
        Assert.Equal(1.3f, knife.Transform.Position.Y, 2); // released halfway, it stays there

        host.PressWorld(knife.Transform.Position + new Vector3(0.6f, -0.5f, 0));
        // The second pull starts from the height where the knife was left and goes on to y -6,
        // while the knife itself ends at its lowest point.
        BoardFixture.MoveHeld(host, knife.Transform.Position + new Vector3(0.6f, -0.5f, 0), new Vector3(0.6f, -6f, 0), 6);
        Assert.Equal(CeleryCutScene.KnifeLowest, knife.Transform.Position.Y, 3);
        Assert.True(host.RunUntil(() => log.Count("CUT_FOOD_CUTTING") == 1, 0.5f), "the cut");
        Assert.Equal(CutFood_FoodController.State.hit, stalk.state);
        // The box is off once the stalk is cut, while it waits to be relaunched.
        Assert.False(stalk.box.Enabled);
        host.Release();
        Assert.Equal(0, log.Count("LIGHT_ICON"));
        // The icon hasn't lit at the moment of the cut; it lights within the next 1.05 s, by which
        // time the stalk has also been sent off again.
        host.RunSeconds(1.05f);
        Assert.Equal(1, log.Count("LIGHT_ICON"));
        Assert.Equal(CutFood_FoodController.State.move, stalk.state);
        Assert.True(stalk.Transform.Position.X > 10f, "relaunched from the right");
        Assert.Equal(1, SceneObject.FindComponent<CutFood_CutProgress>()!.LitCount);
    }

    [Fact]
    public void A_knife_held_low_while_the_stalk_slides_is_a_failure_and_the_stalk_comes_again()
    {
        var grip = knife.Transform.Position + new Vector3(0.6f, -0.5f, 0);
        host.PressWorld(grip);
        // The blade is brought down within four frames, long before the stalk gets to its place,
        // so the stalk runs into it.
        BoardFixture.MoveHeld(host, grip, new Vector3(0.6f, -5f, 0), 4);
        Assert.True(host.RunUntil(() => stalk.state == CutFood_FoodController.State.hit, 4f), "the stalk meets the blade");
        Assert.Equal(0, log.Count("CUT_FOOD_CUTTING"));
        Assert.Equal("哎呀芹菜撞到刀柄了", VoiceManager.Instance!.VoiceSource!.Clip!.Name);
        Assert.True(stalk.boneFail!.SceneObject.ActiveSelf);
        Assert.Equal(CelerySkeletons.HitAnimation, stalk.bone!.CurrentAnimationName);
        // The margin of 0.3 tells a collision on the way from a stalk that reached its resting
        // place.
        Assert.True(stalk.Transform.Position.X > CeleryCutScene.StopX + 0.3f, "stopped by the blade, short of its place");

        // A failure uses the same delay as a cut: the stalk is back on the right and its failure
        // figure is hidden again.
        host.RunSeconds(1.05f);
        Assert.Equal(CutFood_FoodController.State.move, stalk.state);
        Assert.False(stalk.boneFail.SceneObject.ActiveSelf);
        Assert.True(stalk.Transform.Position.X > 10f);

        // Still held low: it fails again, and never counts as a cut.
        Assert.True(host.RunUntil(() => stalk.state == CutFood_FoodController.State.hit, 4f));
        // Letting go doesn't raise the knife. The 2 s outlast the relaunch delay, so a late cut or
        // icon would be counted here.
        host.Release();
        host.RunSeconds(2f);
        Assert.Equal(0, log.Count("CUT_FOOD_CUTTING"));
        Assert.Equal(0, log.Count("LIGHT_ICON"));
    }

    [Fact]
    public void The_bot_chops_five_stalks_and_after_the_finish_the_pending_relaunch_stays_hidden()
    {
        // The bot starts before the scene's first frame, as the scripted player does after a load.
        SceneManager.LoadImmediately(CeleryCutScene.Name);
        // The scene was loaded a second time, so these locals hide the fields, which still refer
        // to the constructor's scene. The log is the constructor's and goes on counting.
        var stalk = SceneObject.FindComponent<CutFood_FoodController>()!;
        var knife = SceneObject.FindComponent<CutFood_KnifeController>()!;
        var steps = new CeleryCutBot().Play(new BotContext(CeleryCutScene.Name, "三鲜蒸饺")).GetEnumerator();
        host.InputSource = () =>
        {
            // Each input request takes one step from the bot; once the bot has no more, the
            // pointer stays where it is, released.
            var step = steps.MoveNext() ? steps.Current : new PointerStep(host.PointerScreen, false);
            return new InputFrame { PointerPosition = step.Screen, PointerHeld = step.Held };
        };
        Assert.True(host.RunUntil(() => log.Count("GAME_FINISHED") > 0, 60f), $"finished by {Time.TimeExact:0.0} s");
        Assert.InRange(Time.TimeExact, 8.0, 40.0);
        Assert.Equal(5, log.Count("LIGHT_ICON"));
        Assert.Equal(5, log.Count("CUT_FOOD_CUTTING"));
        Assert.False(stalk.SceneObject.ActiveSelf);
        Assert.Equal(Common_Item.State.disable, knife.state);
        // The fifth cut has a relaunch pending too. Waiting 2 s passes its moment, so a stalk that
        // came back or a second finish would show.
        host.RunSeconds(2f);
        Assert.False(stalk.SceneObject.ActiveSelf);
        Assert.Equal(1, log.Count("GAME_FINISHED"));
    }
}
