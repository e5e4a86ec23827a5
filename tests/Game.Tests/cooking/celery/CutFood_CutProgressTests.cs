/*
 * Checks a row of five icons that lights one for each LIGHT_ICON notification and answers with a
 * notification of its own. The answer is the phase event while unlit icons remain and the finish
 * event once none do.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.cooking.celery;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.Tests.cooking.celery;

public class CutFood_CutProgressTests
{
    private readonly HeadlessHost host = EngineHarness.StartFresh();
    private readonly List<string> posted = new();
    private readonly CutFood_CutProgress row;

    public CutFood_CutProgressTests()
    {
        row = new SceneObject("icons").AddComponent<CutFood_CutProgress>();
        row.sr = Enumerable.Range(0, 5).Select(i => new SceneObject("icon" + i).AddComponent<SpriteRenderer>()).ToArray();
        row.postEachPhaseEvent = "NEXT_ONE";
        row.postNotifyEventType = "GAME_FINISHED";
        foreach (var n in new[] { "NEXT_ONE", "GAME_FINISHED" })
        {
            ChineseFoodNotificationCenter.GetInstance().RegisterObserver(n, e => posted.Add(e.Type));
        }

        // The first frame lets the row start up, after its icons and event names are set.
        host.Frame();
    }

    [Fact]
    public void Five_icons_post_each_phase_four_times_then_the_finish_and_again_after()
    {
        Assert.All(row.sr, s => Assert.Equal(CutFood_CutProgress.Grey, s.Color));
        // Calls one to four post NEXT_ONE, the fifth posts the finish, and the sixth finds nothing
        // left to light but posts the finish again.
        for (var i = 0; i < 6; i++)
        {
            Light();
        }

        Assert.Equal(new[] { "NEXT_ONE", "NEXT_ONE", "NEXT_ONE", "NEXT_ONE", "GAME_FINISHED", "GAME_FINISHED" }, posted);
        Assert.All(row.sr, s => Assert.Equal(Color.White, s.Color));
    }

    [Fact]
    public void An_icon_tinted_away_from_grey_counts_as_lit_and_is_skipped()
    {
        // Any colour but grey counts as lit, so the first call goes to icon 1. Four calls then
        // fill the row: three NEXT_ONE and the finish.
        row.sr[0].Color = Color.FromHex("#FF0000");
        Light();
        Assert.Equal(Color.White, row.sr[1].Color);
        Assert.Equal(2, row.LitCount);
        for (var i = 0; i < 3; i++)
        {
            Light();
        }

        Assert.Equal("GAME_FINISHED", posted[^1]);
        Assert.Equal(3, posted.Count(p => p == "NEXT_ONE"));
    }

    private static void Light() => ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent("LIGHT_ICON", null));
}
