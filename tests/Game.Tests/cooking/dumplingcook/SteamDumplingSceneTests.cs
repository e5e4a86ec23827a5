/*
 * Runs the real dumpling steaming scene from the first tap to the end, once by scripted touches
 * and once by its bot. The constructor registers the scenes, selects the dish, loads the scene and
 * then fetches the cooking controller and the fog, which exist only after loading. The expected
 * order is dumplings in, fire lit, fog wiped, fire closed, game finished. The first test looks
 * closely at the wiping step, the second at the order and the final look of the food.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.cooking.wiping;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.scenes.steamer;

namespace AnimalDiner.Game.Tests.cooking.dumplingcook;

public class SteamDumplingSceneTests
{
    private readonly HeadlessHost host;
    private readonly NotificationLog log;
    private readonly CookDumpling_WorkProgress cook;
    private readonly SteamDumpling_Camera fog;

    public SteamDumplingSceneTests()
    {
        host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        DataManager.Instance.SaveSelectDish("三鲜蒸饺");
        SceneManager.LoadImmediately(SteamDumplingScene.Name);
        host.Frame();
        // Created after the load and its first frame, so what is posted while the scene starts up
        // is not recorded.
        log = new NotificationLog("SETUP_DUMPLING_COMPLETED", "OPEN_FIRE", "FOG_REMOVE", "CLOSE_FIRE", "GAME_FINISHED");
        cook = CookDumpling_WorkProgress.Instance;
        fog = SceneObject.FindComponent<SteamDumpling_Camera>()!;
    }

    [Fact]
    public void The_fog_blocks_the_heat_buttons_until_rubbed_away_by_real_strokes()
    {
        foreach (var d in SceneObject.FindComponents<CookDumpling_Dumpling>())
        {
            host.TapWorld(d.Transform.Position);
        }

        Assert.True(host.RunUntil(() => log.Count("SETUP_DUMPLING_COMPLETED") == 1, 2f));
        // The lid is still sliding when the setup event arrives; its position can be compared only
        // after the clip has stopped.
        Assert.True(host.RunUntil(() => !SceneObject.Find("锅盖")!.GetComponent<Engine.Animation.ClipAnimation>()!.IsPlaying, 2f));
        Assert.Equal(SteamDumplingScene.LidClosed.X, SceneObject.Find("锅盖")!.Transform.Position.X, 2);

        host.TapWorld(SteamDumplingScene.KnobPosition);
        Assert.Equal(1, log.Count("OPEN_FIRE"));
        Assert.True(host.RunUntil(() => cook.IsWait(), 5f), "the first heat stop");
        Assert.Equal(SteamDumpling_Camera.State.wait, fog.state);
        var wipeable = fog.objShader!;
        Assert.True(wipeable.ActiveSelf);

        // The locked button does nothing, and a stroke that starts on it wipes: the press is the fog's.
        var before = CookDumpling_FireProgress.Instance.GetFireSize();
        var plus = BotContext.ScreenPointOf(SceneObject.Find("加火")!);
        var painter = SceneObject.FindComponents<DrawMask>().Single();
        Assert.Empty(painter.brushesPool);
        // The stroke begins on the plus button. An unchanged level together with new brush marks
        // proves that the fog took the press.
        host.Drag(new[] { plus, plus - new Vector2(120f, 40f) }, 6);
        Assert.Equal(before, CookDumpling_FireProgress.Instance.GetFireSize());
        Assert.NotEmpty(painter.brushesPool);

        // One long stroke through every droplet patch, through the real painter and eraser.
        var path = SteamDumplingScene.StainSpots.OrderBy(p => p.X).SelectMany(p => new[] { new Vector3(p.X - 0.5f, p.Y + 0.4f, 0), new Vector3(p.X + 0.5f, p.Y - 0.4f, 0) }).ToArray();
        host.DragWorld(path, 12, release: false);
        Assert.True(SceneObject.FindComponents<DrawMask>().Single().brushesPool.Count > 0, "the stroke painted the mask");
        // The fog is not removed while the pointer is held, however much has been wiped; the
        // release below is what lets it go.
        Assert.Equal(0, log.Count("FOG_REMOVE"));
        host.Release();
        Assert.True(host.RunUntil(() => log.Count("FOG_REMOVE") == 1, 1.5f), "the fog fades and goes");
        host.Frame();
        Assert.True(wipeable.IsDestroyed);
        // Accepts the blocker being either switched off or no longer found, since both leave the
        // button free.
        Assert.False(SceneObject.Find("挡住按钮")?.ActiveSelf ?? false);

        host.Tap(BotContext.ScreenPointOf(SceneObject.Find("加火")!));
        Assert.Equal(before + 1, CookDumpling_FireProgress.Instance.GetFireSize());
    }

    [Fact]
    public void The_bot_steams_the_dumplings_to_the_end_and_every_one_looks_steamed()
    {
        var steps = new SteamDumplingBot().Play(new BotContext(SteamDumplingScene.Name, "三鲜蒸饺")).GetEnumerator();
        host.InputSource = () =>
        {
            // Takes one bot step per input request. When the steps run out, the pointer stays
            // where it is, released, so the scene can finish by itself.
            var step = steps.MoveNext() ? steps.Current : new PointerStep(host.PointerScreen, false);
            return new InputFrame { PointerPosition = step.Screen, PointerHeld = step.Held };
        };
        Assert.True(host.RunUntil(() => log.Count("GAME_FINISHED") > 0, 60f), $"finished by {Time.TimeExact:0.0} s");
        // The lower bound catches a run that skips the cooking time, the upper one a bot that gets
        // stuck for long.
        Assert.InRange(Time.TimeExact, 10.0, 45.0);
        Assert.Equal(new[] { "SETUP_DUMPLING_COMPLETED", "OPEN_FIRE", "FOG_REMOVE", "CLOSE_FIRE", "GAME_FINISHED" }, log.Names);
        Assert.All(SceneObject.FindComponents<CookDumpling_Dumpling>(), d =>
        {
            Assert.Equal(CookDumpling_Dumpling.State.wait, d.state);
            Assert.Equal(1f, d.img!.Color.A, 3);
        });
        // Messages containing "no dish named" are tolerated; another entry at error level or above
        // fails the run.
        Assert.DoesNotContain(Log.Entries, e => e.Level >= LogLevel.Error && !e.Message.Contains("no dish named"));
    }
}
