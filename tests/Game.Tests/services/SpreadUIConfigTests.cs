/*
 * Checks how UIMoreGameConfig reads the promoted game list: the shipped file through the shared
 * instance, and damaged or partly filled files through Load. The failure tests write into a
 * uniquely named temp folder and point the static Resources.Root at it. They restore the old root
 * in finally, so a failed assertion can't leave later tests reading from that folder. Paths given
 * to Load are relative to the root and leave out ".json".
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.Tests.services;

public class SpreadUIConfigTests
{
    public SpreadUIConfigTests() => EngineHarness.StartFresh();

    [Fact]
    public void The_shipped_list_names_this_games_pages_with_valid_packages_and_icons()
    {
        var list = UIMoreGameConfig.Instance.SpreadUIList;
        Assert.True(list.Count >= 3);
        Assert.Contains(list, n => n.Name == "寿司迷宫" && n.GlobalName == "Sushi Maze");
        Assert.All(list, n => Assert.True(SafeLink.IsPackageName(n.Packname)));
        Assert.All(list, n => Assert.False(string.IsNullOrEmpty(n.Sprite)));
        Assert.Equal("Config/Vivo/SpreadUIConfig", UIMoreGameConfig.Instance._configPath);
        // A second read must return the very same list object, so the file isn't parsed into a new
        // list on every access.
        Assert.Same(list, UIMoreGameConfig.Instance.SpreadUIList);
    }

    /// <summary>
    /// The cases are JSON cut off midway, valid JSON whose root is an array instead of an object,
    /// and null, for which no file is written.
    /// </summary>
    [Theory]
    [InlineData("{ \"SpreadUIList\": [ { \"Name\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData(null)]
    public void A_broken_or_missing_list_is_empty_with_the_parse_error_logged(string? text)
    {
        var root = Path.Combine(Path.GetTempPath(), "spread-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Config"));
        if (text != null)
        {
            File.WriteAllText(Path.Combine(root, "Config", "Broken.json"), text);
        }

        var old = Resources.Root;
        Resources.Root = root;
        try
        {
            Assert.Empty(UIMoreGameConfig.Load("Config/Broken"));
            Assert.True(Log.Contains("JSon解析出错！ConfigManagerByJson/AnalysisJson"));
        }
        finally
        {
            Resources.Root = old;
        }
    }

    [Fact]
    public void Incomplete_entries_are_dropped_with_a_log_line()
    {
        var root = Path.Combine(Path.GetTempPath(), "spread-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        // One complete entry, one with nothing but a name, and a null. Loading must keep A and
        // skip the other two without giving up the whole list.
        File.WriteAllText(Path.Combine(root, "List.json"),
            "{\"SpreadUIList\":[{\"Name\":\"A\",\"GlobalName\":\"A\",\"Packname\":\"a.b\",\"Sprite\":\"s\"},{\"Name\":\"B\"},null]}");
        var old = Resources.Root;
        Resources.Root = root;
        try
        {
            Assert.Equal(new[] { "A" }, UIMoreGameConfig.Load("List").Select(n => n.Name));
            Assert.True(Log.Contains("推广列表条目不完整"));
        }
        finally
        {
            Resources.Root = old;
        }
    }
}
