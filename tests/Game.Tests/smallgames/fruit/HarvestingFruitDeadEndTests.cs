/*
 * Brings the fruit game into a pause, a declined offer, a draw that ends over a button and bad
 * saved values, and checks how play goes on from there. Taps are sent to the middle of a button's
 * screen rectangle, so a layer lying on top can catch them as it would for a player. Pausing
 * freezes the static Time.TimeScale, which is why Dispose sets it back to 1.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.services;
using AnimalDiner.Game.smallgames.fruit;

namespace AnimalDiner.Game.Tests.smallgames.fruit;

/// <summary>States a player reached with a real mouse and could not leave: each one now has a way on.</summary>
public sealed class HarvestingFruitDeadEndTests : IDisposable
{
    private static Vector2 CentreOf(Component c)
    {
        var r = c.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        return new Vector2(r.X + (r.Width / 2), r.Y + (r.Height / 2));
    }

    public void Dispose() => Time.TimeScale = 1f;

    [Fact]
    public void A_paused_level_resumes_from_the_pause_panel_by_pointer()
    {
        var fx = new FruitFixture();
        fx.Open(1);
        fx.Engine.Tap(CentreOf(fx.Ui._PauseBtn[0]));
        // Real time, because the pause has stopped game time.
        fx.Engine.RunRealSeconds(0.5f);
        Assert.Equal(0f, Time.TimeScale);

        // The dim layer now covers the toggle: the panel's own continue button takes the player back.
        var resume = fx.Ui._PauseBtn[3];
        Assert.True(resume.SceneObject.ActiveInHierarchy);
        fx.Engine.Tap(CentreOf(resume));
        fx.Engine.RunRealSeconds(0.5f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(resume.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Declining_the_continue_offer_shows_the_loss_panel_and_the_spoiled_level_cannot_be_won()
    {
        var fx = new FruitFixture();
        fx.Open(1);
        for (var i = 0; i < 10; i++)
        {
            // Despite its name, AddArrow spends an arrow. Ten calls are more than the five that
            // level one gives.
            fx.Manager.AddArrow();
        }

        // Outlasts the three second grace countdown that stands between the last arrow and the
        // offer; the next wait lets the panel finish sliding in before it is tapped.
        fx.Engine.RunSeconds(3.5f);
        var offer = WatchVideoContinue.Instance!;
        Assert.True(offer._continueUI!.ActiveSelf);
        fx.Engine.RunSeconds(1.5f);
        fx.Engine.Tap(CentreOf(offer._continuebtn[1]));
        fx.Engine.RunRealSeconds(0.6f);

        Assert.True(fx.Ui._AgainUI!.Transform.Parent!.SceneObject.ActiveSelf);
        Assert.True(fx.Manager.IsLost);
        Time.TimeScale = 1f;
        // Read before the late AddFruit calls, which must neither open the next-level panel nor
        // change the saved stars once the level is lost.
        var stars = fx.Config.LoadJson()!.HarvestingFruitjson[0].Star;
        for (var i = 0; i < 5; i++)
        {
            fx.Manager.AddFruit();
        }

        Assert.False(fx.Ui._NextUI[0].Transform.Parent!.SceneObject.ActiveSelf);
        Assert.Equal(stars, fx.Config.LoadJson()!.HarvestingFruitjson[0].Star);
    }

    [Fact]
    public void A_draw_released_over_a_panel_fires_nothing()
    {
        var fx = new FruitFixture();
        fx.Open(1);
        fx.Engine.RunSeconds(0.6f);
        var arrows = fx.Manager._arrow;
        fx.Engine.PressWorld(Vector3.Zero);
        fx.Engine.Frame();
        var start = fx.Manager.Bow!._StartPos;
        for (var i = 0; i < 20; i++)
        {
            // Seven units is well past the pull that shoots, so a missing shot can't be put down
            // to a weak draw.
            fx.Engine.MovePointer(ScreenMapping.WorldToScreen(start + new Vector3(0, -7f, 0)));
            fx.Engine.Frame();
        }

        // The finger slides onto a button before it lets go.
        fx.Engine.MovePointer(CentreOf(fx.Ui._PauseBtn[0]));
        fx.Engine.Frame();
        fx.Engine.Release();
        fx.Engine.Frames(2);

        Assert.Equal(arrows, fx.Manager._arrow);
        // Shot arrows become children of this object. Finding none, with Drawing false, shows the
        // draw was dropped and isn't still waiting for a release.
        Assert.Equal(0, SceneObject.Find("箭袋")!.Transform.ChildCount);
        Assert.False(fx.Manager.Bow!.Drawing);
    }

    [Theory]
    [InlineData(15, 0)]
    [InlineData(99, 0)]
    [InlineData(-3, 0)]
    [InlineData(4, 100)]
    [InlineData(4, -1)]
    public void Stored_levels_out_of_range_are_clamped_with_a_log_line(int unlocked, int again)
    {
        // The prefs are written in the fixture's callback, after the engine reset and before the
        // scene loads, so the scene meets them as saved values.
        var fx = new FruitFixture(() =>
        {
            Prefs.SetInt(HarvestingFruitUI.LevelKey, unlocked);
            Prefs.SetInt(HarvestingFruitManager.AgainKey, again);
        });

        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
        Assert.True(Log.Contains("out of range") || Log.Contains("names no level"));
        Assert.True(fx.Ui._LevelBtn!.ActiveSelf);
        var open = Enumerable.Range(0, HarvestingFruitJsonConfig.LevelCount).Count(i => fx.LevelButton(i).GetComponent<Button>()!.Interactable);
        // The stored value is the index of the last open level, hence the + 1. With 15 levels, 99
        // is clamped to 14 and opens all 15, -3 becomes 0 and opens one, and 4 opens five.
        Assert.Equal(Math.Clamp(unlocked, 0, HarvestingFruitJsonConfig.LevelCount - 1) + 1, open);
    }
}
