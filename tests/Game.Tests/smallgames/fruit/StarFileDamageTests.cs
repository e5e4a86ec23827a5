/*
 * Feeds damaged star files to HarvestingFruitJsonConfig and checks what it rescues. Each case
 * writes the file first, then loads it, expecting the readable ratings, a log line and one backup
 * copy. A later SetJson must add its rating without losing the rescued ones.
 */
using System.Text;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.smallgames.fruit;

namespace AnimalDiner.Game.Tests.smallgames.fruit;

/// <summary>The fruit star file keeps every rating it can read, and is mended in place with the damaged copy kept.</summary>
public class StarFileDamageTests
{
    public StarFileDamageTests() => EngineHarness.StartFresh();

    private static string Entries(params string[] entries) => "{\"HarvestingFruitjson\":[" + string.Join(",", entries) + "]}";

    /// <summary>
    /// An unreadable entry costs only its own rating: in the third case "NaN" becomes 0 while its
    /// neighbours keep 5 and 4. A null entry, level 99 and 1e308 also end as 0.
    /// </summary>
    public static TheoryData<string, int[]> Files => new()
    {
        { "{\"HarvestingFruitjson\":null}", new int[15] },
        { "[]", new int[15] },
        { Entries("{\"Level\":0,\"Star\":5}", "{\"Level\":1,\"Star\":\"NaN\"}", "{\"Level\":2,\"Star\":4}"), new[] { 5, 0, 4, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 } },
        { Entries("{\"Level\":0,\"Star\":5}", "null", "{\"Level\":99,\"Star\":5}", "{\"Level\":3,\"Star\":1e308}", "{\"Level\":4,\"Star\":3}"), new[] { 5, 0, 0, 0, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 } },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_readable_rating_is_kept_and_survives_the_next_win(string file, int[] stars)
    {
        var path = DataFolder.Path + HarvestingFruitJsonConfig.FileName;
        File.WriteAllText(path, file, new UTF8Encoding(true));
        var config = new SceneObject("stars").AddComponent<HarvestingFruitJsonConfig>();

        Assert.Equal(stars, config.LoadJson()!.HarvestingFruitjson.Select(e => e.Star));
        Assert.True(Log.Contains("HarvestingFruitJson partly unreadable"));
        Assert.Single(Directory.GetFiles(DataFolder.Path, "HarvestingFruitJson.Json.corrupt-*"));

        config.SetJson(14, 4);
        var after = config.LoadJson()!.HarvestingFruitjson.Select(e => e.Star).ToArray();
        // The expected array is changed in place, so only index 14 may differ from the first load.
        stars[14] = 4;
        Assert.Equal(stars, after);
    }
}
