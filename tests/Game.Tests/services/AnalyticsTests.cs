/*
 * Checks how UI_Umeng turns page names into tagged event names and passes them on to the host. The
 * constructor starts a fresh engine and makes a DesktopHost current, and the second test reads
 * that host's recorded calls back.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.Tests.services;

public class AnalyticsTests
{
    private readonly DesktopHost host = new() { Settings = new HostSettings() };

    public AnalyticsTests()
    {
        EngineHarness.StartFresh();
        HostActivity.Current = host;
    }

    /// <summary>
    /// Matching is case-sensitive: HarvestingFruit gives Chinese1_Harvest, while harvestingfruit,
    /// null and the empty string all fall to Chinese1_Default.
    /// </summary>
    [Theory]
    [InlineData("寿司迷宫", "Chinese1_SushiMaze")]
    [InlineData("收集药丸", "Chinese1_Pill")]
    [InlineData("HarvestingFruit", "Chinese1_Harvest")]
    [InlineData("harvestingfruit", "Chinese1_Default")]
    [InlineData("ShowMoreGames", "Chinese1_Default")]
    [InlineData("ShowRateUs", "Chinese1_Default")]
    [InlineData("ShowMiniGames", "Chinese1_Default")]
    [InlineData("", "Chinese1_Default")]
    [InlineData(null, "Chinese1_Default")]
    public void Page_names_map_to_tagged_event_names(string? page, string expected) =>
        Assert.Equal(expected, UI_Umeng.Instance.GetLevelName(page));

    [Fact]
    public void PageBegin_logs_and_sends_the_event_to_the_host_with_the_scene_tag()
    {
        var umeng = UI_Umeng.Instance;
        // The tag is the prefix of the event name, so 收集药丸 becomes English2_Pill here instead of
        // Chinese1_Pill.
        umeng.eventTag = "English2";
        umeng.PageBegin("收集药丸");
        Assert.True(Log.Contains("UI_Umeng:PageBegin(English2_Pill)"));
        Assert.Equal(new HostCall("PageBegin", "English2_Pill"), host.Calls.Single());
    }
}
