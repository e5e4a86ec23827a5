/*
 * Checks how the fruit game stores star ratings and shows them on the level buttons. Ratings go
 * through Config into a JSON file of 15 entries, while the star total and the highest unlocked
 * level live in Prefs, and Ui draws the buttons and the total from these. Each test builds its own
 * FruitFixture; a callback passed to it prepares the file or Prefs beforehand, so the state is
 * there when the game first reads it.
 */
using System.Text;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.smallgames.fruit;

namespace AnimalDiner.Game.Tests.smallgames.fruit;

public class HarvestingFruitProgressTests
{
    private static string StarFile => DataFolder.Path + "/HarvestingFruitJson.Json";

    [Fact]
    public void A_fresh_install_writes_fifteen_empty_entries_and_shows_level_one_unlocked()
    {
        var fx = new FruitFixture();

        var bytes = File.ReadAllBytes(StarFile);
        // The file starts with the three-byte UTF-8 preamble, so the JSON text is decoded from
        // offset 3.
        Assert.Equal(Encoding.UTF8.GetPreamble(), bytes.Take(3).ToArray());
        var text = Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3);
        var expected = "{\"HarvestingFruitjson\":[" + string.Join(",", Enumerable.Range(0, 15).Select(i => "{\"Level\":" + i + ",\"Star\":0}")) + "]}";
        Assert.Equal(expected, text);

        Assert.Equal("0/45", fx.Ui._starmaxUI!.Value);
        Assert.True(fx.LevelButton(0).GetComponent<Button>()!.Interactable);
        Assert.False(fx.LevelButton(0).Transform.Find("锁")!.SceneObject.ActiveSelf);
        Assert.False(fx.LevelButton(1).GetComponent<Button>()!.Interactable);
        Assert.True(fx.LevelButton(1).Transform.Find("锁")!.SceneObject.ActiveSelf);
        Assert.All(Enumerable.Range(0, 15), i => Assert.False(fx.LevelButton(i).Transform.GetChild(1).SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_file_keeps_the_best_rating_and_the_total_counts_stars_above_two()
    {
        var fx = new FruitFixture();
        fx.Config.SetJson(0, 4);
        // The lower rating after a 4 must leave the 4 in place.
        fx.Config.SetJson(0, 3);
        Assert.Equal(4, fx.Config.LoadJson()!.HarvestingFruitjson[0].Star);
        var before = File.ReadAllText(StarFile);
        fx.Config.SetJson(0, 4);
        Assert.Equal(before, File.ReadAllText(StarFile));

        fx.Config.SetJson(3, 5);
        fx.Config.SetJson(7, 2);
        // Drawing twice shows that the total is rebuilt, not added to: it stays 5 rather than 10.
        fx.Ui.SetLevelBtnStar();
        fx.Ui.SetLevelBtnStar();
        // Each rating adds what it has above two: 4 gives 2, 5 gives 3 and 2 gives 0, so 5 of 15 ×
        // 3 = 45.
        Assert.Equal(5, fx.Ui._starmax);
        Assert.Equal("5/45", fx.Ui._starmaxUI!.Value);
        Assert.Equal(5, Prefs.GetInt("FruitStarmax"));
        var stars = (int i) => Enumerable.Range(1, 3).Count(c => fx.LevelButton(i).Transform.GetChild(c).SceneObject.ActiveSelf);
        Assert.Equal(new[] { 2, 0, 0, 3, 0, 0, 0, 0 }, Enumerable.Range(0, 8).Select(stars).ToArray());
    }

    [Fact]
    public void A_damaged_star_file_is_read_as_far_as_it_goes()
    {
        var fx = new FruitFixture(() => File.WriteAllText(DataFolder.Path + "/HarvestingFruitJson.Json", "{\"HarvestingFruitjson\":[{\"Level\":0,\"Star\":5}]}"));
        var sm = fx.Config.LoadJson()!;
        Assert.Equal(15, sm.HarvestingFruitjson.Count);
        Assert.Equal(5, sm.HarvestingFruitjson[0].Star);
        Assert.Equal("3/45", fx.Ui._starmaxUI!.Value);

        File.WriteAllText(StarFile, "not json");
        Assert.All(fx.Config.LoadJson()!.HarvestingFruitjson, e => Assert.Equal(0, e.Star));
    }

    /// <summary>
    /// Level indexes count from 0, so index 14 is the last and winning it leaves the stored value
    /// at 14.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(2, 5, 5)]
    [InlineData(3, 3, 4)]
    [InlineData(14, 14, 14)]
    public void Winning_unlocks_the_next_level_only_from_the_highest_one(int won, int unlockedBefore, int unlockedAfter)
    {
        var fx = new FruitFixture(() => Prefs.SetInt("FruitLeveslindex", unlockedBefore));
        fx.Open(won + 1);
        fx.Ui._star = 4;
        fx.Ui.SetNextUI(true);
        Assert.Equal(unlockedAfter, Prefs.GetInt("FruitLeveslindex"));
        Assert.Equal(4, fx.Config.LoadJson()!.HarvestingFruitjson[won].Star);
        Assert.True(fx.LevelButton(unlockedAfter).GetComponent<Button>()!.Interactable);
        // With index 14 unlocked there is no button 15 to look up.
        if (unlockedAfter + 1 < 15)
        {
            Assert.False(fx.LevelButton(unlockedAfter + 1).GetComponent<Button>()!.Interactable);
        }
    }
}
