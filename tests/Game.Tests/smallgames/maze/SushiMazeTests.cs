/*
 * Plays the maze scene through MazeFixture and checks its clock, win and fail panels, stored
 * progress, ad requests, lesson and hint sheet. Most tests set Prefs or small layouts through the
 * fixture, drag the target out or let the time run, then read LevelManager, SmallGameUI and Prefs.
 * The stored level decides which layout the next scene load plays, and the stored play count
 * decides whether a win requests an ad.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.smallgames.maze;

namespace AnimalDiner.Game.Tests.smallgames.maze;

public class SushiMazeTests
{
    /// <summary>
    /// Every layout built from this is cleared by a single drag, so the tests can concentrate on
    /// what follows a win.
    /// </summary>
    private static readonly string[] Two = MazeFixture.Open;

    [Fact]
    public void A_fresh_install_plays_level_one_and_stores_its_progress_keys_at_once()
    {
        var f = new MazeFixture();
        Assert.Equal(1, f.Manager.curLevel);
        Assert.Equal("1", f.Manager.textLevel!.Value);
        // The fixture has already run two frames, so slightly less than 60 seconds remain and the
        // text drops the fraction.
        Assert.Equal("00:59", f.Manager.textTime!.Value);
        Assert.True(Prefs.HasKey("huarongdaoLevel") && Prefs.HasKey("playHuarongdaoTimes"));
        Assert.Equal(1, Prefs.GetInt("huarongdaoLevel"));
        Assert.Equal(0, Prefs.GetInt("playHuarongdaoTimes"));
        Assert.True(Log.Contains("华容道游玩次数为0"));
        Assert.True(Log.Contains("是第一次运行，启动教学"));
        Assert.Equal("Level1", f.Manager.objLevel!.Name);
    }

    [Fact]
    public void The_clock_counts_down_and_time_out_fails_without_moving_the_stored_level()
    {
        var f = new MazeFixture(prefs: () => Prefs.SetInt("huarongdaoLevel", 3));
        // About 58.5 seconds are left here, shown as 00:58; the further 59 seconds below run past
        // the limit.
        f.Engine.RunSeconds(1.5f);
        Assert.Equal("00:58", f.Manager.textTime!.Value);
        f.Engine.RunSeconds(59f);
        Assert.Equal("00:00", f.Manager.textTime.Value);
        Assert.True(f.Ui.fail!.ActiveInHierarchy);
        Assert.False(f.Ui.success!.ActiveInHierarchy);
        // Starting from level 3 makes a wrong reset to 1 or a step to 4 visible.
        Assert.Equal(3, Prefs.GetInt("huarongdaoLevel"));
        Assert.Equal("true", Prefs.GetString("runHuarongdao"));
    }

    /// <summary>
    /// Fractions are cut, not rounded: 125.9 becomes 125 whole seconds, which is 02:05.
    /// </summary>
    [Theory]
    [InlineData(60f, "01:00")]
    [InlineData(59.9f, "00:59")]
    [InlineData(0.4f, "00:00")]
    [InlineData(125.9f, "02:05")]
    [InlineData(600f, "10:00")]
    public void The_clock_text_is_minutes_and_seconds_of_whole_seconds(float seconds, string text) =>
        Assert.Equal(text, LevelManager.Format(seconds));

    [Fact]
    public void Only_the_second_cleared_level_ever_asks_for_an_ad()
    {
        // Three layouts keep this win away from the last one, which follows different rules.
        var f = new MazeFixture(new[] { Two, Two, Two });
        f.ClearWithTarget();
        f.Engine.Frames(3);
        Assert.Equal(2, Prefs.GetInt("huarongdaoLevel"));
        Assert.Equal(1, Prefs.GetInt("playHuarongdaoTimes"));
        Assert.Equal(0, f.Host.CountOf("LoadMyNativeAd"));

        // replay plays the stored (next) level
        f.Ui.Replay();
        f.Engine.Frames(2);
        // Replay loads the scene again, so the fixture's Manager is the old object and the new one
        // has to be looked up.
        var again = SceneObject.FindComponent<LevelManager>()!;
        Assert.NotSame(f.Manager, again);
        Assert.Equal(2, again.curLevel);
        Assert.Equal(1, again.curPlayTimes);
    }

    [Fact]
    public void The_second_clear_requests_an_interstitial()
    {
        // A stored count of 1 makes this win the second, the one that requests the ad.
        var f = new MazeFixture(new[] { Two, Two, Two }, () => Prefs.SetInt("playHuarongdaoTimes", 1));
        f.ClearWithTarget();
        f.Engine.Frames(3);
        Assert.Equal(2, Prefs.GetInt("playHuarongdaoTimes"));
        Assert.Equal(1, f.Host.CountOf("LoadMyNativeAd"));
    }

    [Fact]
    public void Clearing_the_last_layout_starts_the_order_again_without_counting_or_an_ad()
    {
        var f = new MazeFixture(new[] { Two, Two }, () =>
        {
            // Level 2 of two layouts is the last one. Its win sets the stored level back to 1 and
            // leaves the play count at 5.
            Prefs.SetInt("huarongdaoLevel", 2);
            Prefs.SetInt("playHuarongdaoTimes", 5);
        });
        Assert.Equal(2, f.Manager.curLevel);
        f.ClearWithTarget();
        f.Engine.Frames(3);
        Assert.True(f.Ui.success!.ActiveInHierarchy);
        Assert.True(Log.Contains("关卡已经全部通关"));
        Assert.Equal(1, Prefs.GetInt("huarongdaoLevel"));
        Assert.Equal(5, Prefs.GetInt("playHuarongdaoTimes"));
        Assert.Equal(0, f.Host.CountOf("LoadMyNativeAd"));
    }

    [Fact]
    public void After_a_win_the_fail_panel_never_shows_even_when_the_target_arrives_in_the_last_second()
    {
        var f = new MazeFixture(new[] { Two, Two });
        // Roughly 1.4 seconds remain, enough for a 20-frame drag to send the target out before the
        // clock ends.
        f.Engine.RunSeconds(58.6f);
        f.Drag(f.Block('T'), new Vector3(8f, 0, 0), 20);
        Assert.Equal(MoveObj.MoveObjState.finished, f.Block('T').moveObjState);
        // The wait goes far beyond the time limit, so a clock that still ran after the win would
        // have opened the fail panel.
        f.Engine.RunSeconds(70f);
        Assert.True(f.Ui.success!.ActiveInHierarchy);
        Assert.False(f.Ui.fail!.ActiveInHierarchy);
    }

    [Fact]
    public void Return_goes_to_the_sushi_entrance_through_the_scene_loader_and_marks_the_return()
    {
        var f = new MazeFixture();
        // Time is stopped first, so the value of 1 below can only come from Return.
        Time.TimeScale = 0f;
        f.Ui.Return("anything");
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(-1, Prefs.GetInt("FristRunHuaRongDao"));
        Assert.Equal("寿司游戏入口", SceneLoader.Instance.sceneName);
        Assert.True(SceneLoader.Instance.spriteRenderer!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_later_run_skips_the_lesson()
    {
        var f = new MazeFixture(prefs: () => Prefs.SetString("runHuarongdao", "true"));
        Assert.True(Log.Contains("并不是第一次运行，关闭提示脚本"));
        Assert.False(Log.Contains("是第一次运行，启动教学"));
        // For a returning player the light, its pieces and the tip text must all be off, otherwise
        // the dimming would stay over the board.
        Assert.False(LightPos.Instance.IsShown);
        Assert.DoesNotContain(LightPos.Instance.Pieces, p => p.Enabled);
        Assert.False(HuarongdaoTips.Instance.textTips!.Enabled);
        _ = f;
    }

    /// <summary>
    /// The points cover the centre, an ordinary spot, one near a corner where the light is cut by
    /// the view's edge, and one wholly outside.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(3f, -2f)]
    [InlineData(-8.5f, 4.5f)]
    [InlineData(30f, 30f)]
    public void The_hint_sheet_covers_the_view_once_round_a_light_on_the_shown_point(float x, float y)
    {
        _ = new MazeFixture();
        var light = LightPos.Instance;
        light.Show(new Vector2(x, y));
        var pieces = light.Pieces.Where(p => p.Enabled).Select(p => p.Bounds!.Value).ToList();
        Assert.NotEmpty(pieces);

        // Every point of the view lies in exactly one piece: no seam lets the light through, nothing doubles the dim.
        for (var gx = -9.55f; gx < 9.6f; gx += 0.3f)
        {
            for (var gy = -5.35f; gy < 5.4f; gy += 0.3f)
            {
                // Lower edges count as inside and upper edges as outside, so a sample on a shared
                // edge belongs to one piece. The small tolerance absorbs rounding in the bounds.
                var hits = pieces.Count(b => gx >= b.Min.X - 1e-4f && gx < b.Max.X - 1e-4f && gy >= b.Min.Y - 1e-4f && gy < b.Max.Y - 1e-4f);
                Assert.True(hits == 1, $"({gx}, {gy}) is under {hits} pieces with the light at ({x}, {y})");
            }
        }

        var hole = light.Pieces.First();
        // The first piece is the lit hole. For a point outside the view, such as (30, 30), it must
        // be switched off and the dark pieces alone cover everything.
        if (MathF.Abs(x) < 9.6f && MathF.Abs(y) < 5.4f)
        {
            Assert.True(hole.Enabled);
            var (min, max) = hole.Bounds!.Value;
            Assert.InRange(Vector2.Distance((min + max) / 2, new Vector2(x, y)), 0f, 0.01f);
        }
        else
        {
            Assert.False(hole.Enabled);
        }
    }
}
