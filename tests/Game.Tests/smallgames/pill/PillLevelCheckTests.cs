/*
 * Feeds broken level documents to PillLevels.Load and checks that each is refused, then loads the
 * shipped levels to show that the same check lets them through. Broken supplies the documents, and
 * the theory writes each one into a temporary folder laid out like the resource root.
 * Resources.Root is static state shared with other tests, so it is saved on construction and put
 * back in Dispose.
 */
using System.Text;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.smallgames.pill;

namespace AnimalDiner.Game.Tests.smallgames.pill;

/// <summary>A level file is checked when it is read: a broken one is refused naming the file and the field.</summary>
public sealed class PillLevelCheckTests : IDisposable
{
    private const string Basket = "\"basket\":{\"name\":\"小框\",\"x\":13,\"y\":-3.68,\"targetX\":2.5,\"targetY\":-3.68}";
    private const string Stars = "\"stars\":[[-3.6,2.2],[-1.3,3.2],[0.9,2.3]]";

    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root as it was before
    /// StartFresh.
    /// </summary>
    private readonly string originalRoot = Resources.Root;

    public PillLevelCheckTests() => EngineHarness.StartFresh();

    public static TheoryData<string, string> Broken()
    {
        // Every brick is well formed, so the count alone can cause the refusal. The first one is
        // appended without a comma to keep the array valid JSON.
        var bricks = new StringBuilder("{" + Basket + "," + Stars + ",\"pieces\":[");
        for (var i = 0; i < 10_000; i++)
        {
            bricks.Append(i == 0 ? string.Empty : ",").Append("{\"kind\":\"brick\",\"x\":0,\"y\":0}");
        }

        // The second value is a fragment to look for in the log line, not the whole message. In
        // the size case 1e308 is valid JSON but far above the largest float, about 3.4e38.
        return new TheoryData<string, string>
        {
            { "null", "level: empty document" },
            { "{" + Stars + ",\"pieces\":[]}", "basket: missing" },
            { "{\"basket\":null," + Stars + ",\"pieces\":[]}", "basket: missing" },
            { "{" + Basket + "," + Stars + ",\"pieces\":null}", "pieces: missing" },
            { "{" + Basket + ",\"stars\":null,\"pieces\":[]}", "stars: missing" },
            { "{" + Basket + ",\"stars\":[[1]],\"pieces\":[]}", "stars[0]" },
            { "{" + Basket + "," + Stars + ",\"pieces\":[{\"x\":1,\"children\":null}]}", "pieces[0]: name, tag, look or children missing" },
            { "{" + Basket + "," + Stars + ",\"pieces\":[{\"x\":1e308}]}", "pieces[0].x" },
            { "{" + Basket + "," + Stars + ",\"pieces\":[{\"w\":0}]}", "pieces[0]: size" },
            { "{" + Basket + "," + Stars + ",\"pieces\":[{\"kind\":\"lava\"}]}", "pieces[0].kind" },
            { bricks + "]}", "more than 200 pieces" },
        };
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_level_is_refused_naming_the_file_and_the_field(string json, string field)
    {
        // A fresh Guid gives each case its own folder, so no case reads the file of another.
        var root = Path.Combine(Path.GetTempPath(), "pill-levels-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "收集药丸"));
        File.WriteAllText(Path.Combine(root, "收集药丸", "关卡1.json"), json);
        Resources.Root = root;

        Assert.Null(PillLevels.Load(1));
        // Single fails on two matching entries as well as on none, so a refusal must be logged
        // exactly once.
        var line = Assert.Single(Log.Entries, e => e.Message.StartsWith("关卡数据有误 收集药丸/关卡1", StringComparison.Ordinal)).Message;
        Assert.Contains(field, line);
    }

    [Fact]
    public void Every_shipped_level_passes_the_check()
    {
        for (var level = 1; level <= PillPrefs.LevelCount; level++)
        {
            Assert.NotNull(PillLevels.Load(level));
        }
    }

    public void Dispose() => Resources.Root = originalRoot;
}
