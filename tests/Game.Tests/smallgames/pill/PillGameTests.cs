/*
 * Plays the pill game with real pointer input and checks the path from a press to a win or a loss.
 * Holding on the launch pad builds up power, releasing fires a Pill, and the shot ends as a miss
 * or in the basket, which then leaves before the win panel opens. A press only counts once the
 * state is immobile and canTouch is set, so the tests wait for that before they shoot. Some tests
 * skip the aiming and place a pill directly. Level, play count, chances and stars are kept in
 * Prefs.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.smallgames.pill;
using PillGame = AnimalDiner.Game.smallgames.pill.Game;

namespace AnimalDiner.Game.Tests.smallgames.pill;

public class PillGameTests
{
    // A hold that lands in level 1's basket, and one that drops the pill just in front of the needle.
    private const int LandingHold = 70;
    /// <summary>
    /// Three of these in a row use up a level's three chances.
    /// </summary>
    private const int ShortHold = 6;

    /// <summary>
    /// Full power takes 150 frames, so 210 gives the same result. At 60 frames the power is 40%,
    /// and the view has shrunk from 5.4 by 0.4 × 0.4 to 5.24.
    /// </summary>
    [Theory]
    [InlineData(60, 9.9f, 5.24f)]
    [InlineData(150, 12.6f, 5.0f)]
    [InlineData(210, 12.6f, 5.0f)]
    public void The_hold_time_sets_the_launch_speed_and_the_zoom_up_to_full_power(int frames, float speed, float zoomedSize)
    {
        var host = PillSweep.Start(1);
        var game = PillGame.Instance()!;
        Assert.True(host.RunUntil(() => game.gameState == SmallGameState.immobile && game.canTouch, 10f));
        host.PressWorld(game.boxCollider2D!.Transform.Position);
        host.Hold(frames);
        Assert.Equal(zoomedSize, Camera.Main!.OrthographicSize, 2);
        host.Release();
        // Letting go puts the camera back to its full size at once.
        Assert.Equal(5.4f, Camera.Main!.OrthographicSize);
        // The pill may exist before its speed is set, so the wait also asks for a positive
        // startSpeed.
        Assert.True(host.RunUntil(() => SceneObject.FindComponent<Pill>() is { } p && p.startSpeed > 0, 1f));

        var pill = SceneObject.FindComponent<Pill>()!;
        Assert.Equal(speed, 1.5f * pill.speed.Length(), 2);
        // The two parts form a unit vector pointing about 60 degrees upwards, whatever the hold
        // time.
        Assert.Equal(0.5000267f, pill.direction.X, 5);
        Assert.Equal(0.8660100f, pill.direction.Y, 5);
        var v = pill.SceneObject.GetComponent<Rigidbody2D>()!.Velocity;
        // The range reaches further below 60 degrees than above it, since gravity may already have
        // bent the flight a little.
        Assert.InRange(MathF.Atan2(v.Y, v.X) * 180f / MathF.PI, 58.5f, 60.5f);
    }

    [Fact]
    public void Presses_off_the_launch_pad_or_before_the_first_load_has_finished_do_nothing()
    {
        var host = PillSweep.Start(1);
        var game = PillGame.Instance()!;
        Assert.True(host.RunUntil(() => game.gameState == SmallGameState.immobile, 10f));
        // The state turns immobile before touches are accepted; a press in that gap must not start
        // a shot.
        Assert.False(game.canTouch);
        host.PressWorld(game.boxCollider2D!.Transform.Position);
        host.Release();
        Assert.Equal(SmallGameState.immobile, game.gameState);

        Assert.True(host.RunUntil(() => game.canTouch, 5f));
        // The needle is ready now, so only the position off the pad can make this press fail.
        host.PressWorld(new Vector3(3f, 2f, 0f));
        host.Hold(30);
        host.Release();
        Assert.Equal(SmallGameState.immobile, game.gameState);
        Assert.Null(SceneObject.FindComponent<Pill>());
    }

    [Fact]
    public void Misses_cost_chances_the_third_shot_loads_with_Load3_and_the_last_miss_loses_the_level()
    {
        var host = PillSweep.Start(1);
        var game = PillGame.Instance()!;
        var ui = SceneObject.FindComponent<UI_SmallGame>()!;
        var loads = new List<string>();
        for (var shot = 1; shot <= 3; shot++)
        {
            Assert.True(host.RunUntil(() => game.gameState == SmallGameState.immobile, 10f));
            // The animation name is read before the shot, while the needle is still in its loading
            // pose.
            loads.Add(game.needleAnim!.CurrentAnimationName!);
            PillSweep.Shoot(host, game, ShortHold);
            PillSweep.UntilShotOver(host, game);
            host.Frames(2);
        }

        Assert.Equal(new[] { "Load1", "Load2", "Load3" }, loads);
        Assert.True(Log.Contains("temp===2") && Log.Contains("temp===1") && Log.Contains("temp===0"));
        Assert.True(ui.objFailUI!.ActiveInHierarchy);
        Assert.False(ui.objSuccessUI!.ActiveInHierarchy);
        Assert.False(ui.objPauseButton!.ActiveSelf);
        // The loss puts the basic chances back to 3 for the next try, while level and play count
        // stay as they were.
        Assert.Equal(3, Prefs.GetInt(PillPrefs.BasicChances));
        Assert.Equal(SmallGameState.disable, game.gameState);
        Assert.Equal(1, Prefs.GetInt(PillPrefs.Level));
        Assert.Equal(0, Prefs.GetInt(PillPrefs.PlayTimes));
        Assert.True(Log.Contains("timeScale = 0 fail"));
    }

    [Fact]
    public void Winning_with_the_last_chance_shows_three_chances_and_moves_on_to_the_next_level()
    {
        var host = PillSweep.Start(1);
        var game = PillGame.Instance()!;
        var ui = SceneObject.FindComponent<UI_SmallGame>()!;
        // Two misses leave a single chance, so the landing shot is also the last one.
        PillSweep.Shoot(host, game, ShortHold);
        PillSweep.UntilShotOver(host, game);
        PillSweep.Shoot(host, game, ShortHold);
        PillSweep.UntilShotOver(host, game);
        PillSweep.Shoot(host, game, LandingHold);

        Assert.True(host.RunUntil(() => ui.objSuccessUI!.ActiveInHierarchy, 10f), "the last pill did not win");
        Assert.False(ui.objFailUI!.ActiveInHierarchy);
        // The panel shows the refilled 3 chances rather than the used-up count.
        Assert.Equal("3", ui.text_life!.Value);
        Assert.Equal("1", ui.text_level!.Value);
        Assert.Equal(2, Prefs.GetInt(PillPrefs.Level));
        Assert.Equal(1, Prefs.GetInt(PillPrefs.PlayTimes));
        Assert.Null(SceneObject.FindComponent<Destination>());

        // the win panel's button plays the next level
        ui.Replay();
        host.Frames(2);
        Assert.Equal(2, PillGame.Instance()!.nowLevel);
        Assert.NotNull(SceneObject.Find("关卡2(Clone)"));
    }

    /// <summary>
    /// The value 21 is what winning level 20 stores; 0 and -4 lie below the range. All three are
    /// replaced by 1 in Prefs as well as in the game.
    /// </summary>
    [Theory]
    [InlineData(21)]
    [InlineData(0)]
    [InlineData(-4)]
    public void A_stored_level_outside_the_twenty_starts_at_level_one(int stored)
    {
        PillSweep.Start(stored);
        Assert.Equal(1, Prefs.GetInt(PillPrefs.Level));
        Assert.Equal(1, PillGame.Instance()!.nowLevel);
        Assert.NotNull(SceneObject.Find("关卡1(Clone)"));
    }

    [Fact]
    public void Level_twenty_won_wraps_to_level_one_on_the_next_start()
    {
        var host = PillSweep.Start(20);
        var game = PillGame.Instance()!;
        Assert.NotNull(SceneObject.Find("关卡20(Clone)"));
        Assert.True(host.RunUntil(() => game.gameState != SmallGameState.disable, 5f));
        DropPillIntoBasket(host, game);
        Assert.True(host.RunUntil(() => SceneObject.FindComponent<UI_SmallGame>()!.objSuccessUI!.ActiveInHierarchy, 10f));
        // The win simply stores 20 + 1; the wrap to 1 happens when the scene loads again.
        Assert.Equal(21, Prefs.GetInt(PillPrefs.Level));

        SceneManager.LoadImmediately("收集药丸");
        host.Frame();
        Assert.Equal(1, Prefs.GetInt(PillPrefs.Level));
        Assert.Equal(1, PillGame.Instance()!.nowLevel);
        Assert.NotNull(SceneObject.Find("关卡1(Clone)"));
    }

    [Fact]
    public void The_patrolling_basket_of_level_three_stops_patrolling_once_a_pill_lands_and_leaves_with_it()
    {
        var host = PillSweep.Start(3);
        var game = PillGame.Instance()!;
        Assert.True(host.RunUntil(() => game.gameState != SmallGameState.disable, 5f));
        // These frames give the basket time to start patrolling, so the check after the landing
        // proves that the patrol was removed.
        host.Frames(30);
        Assert.NotNull(SceneObject.FindComponent<LeftRightMove>());
        DropPillIntoBasket(host, game);
        Assert.True(host.RunUntil(() => game.destinationCanMove, 3f));
        host.Frames(2);
        Assert.Null(SceneObject.FindComponent<LeftRightMove>());
        Assert.True(host.RunUntil(() => SceneObject.FindComponent<UI_SmallGame>()!.objSuccessUI!.ActiveInHierarchy, 10f), "the basket never left");
    }

    [Fact]
    public void A_pill_through_a_star_collects_it_and_counts_it()
    {
        var host = PillSweep.Start(1);
        var game = PillGame.Instance()!;
        Assert.True(host.RunUntil(() => game.gameState != SmallGameState.disable, 5f));
        var star = SceneObject.FindWithTag(PillTags.Star)!;
        // No press took place, so the touch time is set by hand before the pill is created right
        // on the star.
        game.realTouchTime = 0f;
        SceneObject.Instantiate(game.pillTemplate!, star.Transform.Position, 0f);
        host.Frames(5);
        Assert.True(star.IsDestroyed);
        Assert.Equal(1, Prefs.GetInt(PillPrefs.StarNum));
        // The stored count changes first and the label follows, so one more frame runs before it
        // is read.
        host.Frame();
        Assert.Equal("1", game.starNumText!.Value);
    }

    [Fact]
    public void Only_the_last_shot_leaves_its_power_label_on_the_bar()
    {
        var host = PillSweep.Start(1);
        var game = PillGame.Instance()!;
        PillSweep.Shoot(host, game, ShortHold);
        PillSweep.UntilShotOver(host, game);
        PillSweep.Shoot(host, game, 30);
        host.Frames(3);

        // The second shot's label must replace the first one, leaving a single child.
        Assert.Equal(1, game._container!.Transform.ChildCount);
        var label = game._container.Transform.GetChild(0).SceneObject.GetComponentInChildren<Text>()!;
        // A hold of 30 out of 150 frames is 20% power, so the bar shows 0.2 × 473 = 94.6.
        Assert.Equal("20%", label.Value);
        Assert.Equal(PowerSlider.ShownHeight(20f, 100f, 473f), game._parent!.GetComponent<RectTransform>()!.SizeDelta.Y, 1);
    }

    /// <summary>
    /// Half power gives 473 / 2 = 236.5. Zero power still shows one pixel, and 140 is held at the
    /// full 473.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(50f, 236.5f)]
    [InlineData(100f, 473f)]
    [InlineData(140f, 473f)]
    public void The_power_bar_shows_its_share_of_the_texture_between_one_pixel_and_full(float power, float height) =>
        Assert.Equal(height, PowerSlider.ShownHeight(power, 100f, 473f), 3);

    [Fact]
    public void Pausing_freezes_the_arriving_basket_and_returning_goes_to_the_entrance_through_the_loader()
    {
        SceneManager.Register("寿司游戏入口", _ => new SceneObject("Main Camera"), "test");
        var host = PillSweep.Start(1);
        // The key is removed after the start, so the -1 checked below must have been written by
        // Return.
        Prefs.DeleteKey(PillPrefs.FirstRun);
        var game = PillGame.Instance()!;
        var ui = SceneObject.FindComponent<UI_SmallGame>()!;
        var basket = SceneObject.FindComponent<Destination>()!;
        host.Frames(5);
        ui.OnClickPause();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(ui.objPauseUI!.ActiveInHierarchy);
        var x = basket.Transform.Position.X;
        // Frames go on running while time is stopped, so an unchanged position shows that the
        // basket's movement follows the time scale.
        host.Frames(60);
        Assert.Equal(x, basket.Transform.Position.X);
        // The basket has not arrived yet, so shooting is still disabled.
        Assert.Equal(SmallGameState.disable, game.gameState);

        ui.Return("ignored");
        // Time has to run again before leaving, or the next scene would start frozen.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(-1, Prefs.GetInt(PillPrefs.FirstRun));
        Assert.True(host.RunUntil(() => SceneManager.ActiveSceneName == "寿司游戏入口", 3f));
    }

    // A pill let go just above the basket falls straight in.
    private static void DropPillIntoBasket(Engine.Headless.HeadlessHost host, PillGame game)
    {
        // The basket is looked up at the moment of the drop, so a patrolling one is hit where it
        // is now.
        PillSweep.DropInto(host, game, SceneObject.FindComponent<Destination>()!);
    }
}
