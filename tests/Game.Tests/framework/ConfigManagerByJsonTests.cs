/*
 * Tests reading a JSON resource into an object's public fields. The constructor points the global
 * Resources.Root at a temporary folder and Dispose puts it back, so each test writes the files it
 * needs there and asks for them by a path without extension. An empty path gives a warning and
 * null, while a missing or broken file raises an error.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.Tests.framework;

public class ConfigManagerByJsonTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "animal-diner-res-" + Guid.NewGuid().ToString("N"));
    private readonly string oldRoot;

    public ConfigManagerByJsonTests()
    {
        EngineHarness.StartFresh();
        // Read after StartFresh, so what Dispose restores is the root in force once the engine has
        // started.
        oldRoot = Resources.Root;
        Directory.CreateDirectory(Path.Combine(root, "Config"));
        Resources.Root = root;
    }

    public void Dispose()
    {
        // Restored before the folder is deleted, so the global root is not left pointing at a
        // folder that is gone.
        Resources.Root = oldRoot;
        Directory.Delete(root, true);
    }

    public class Entry
    {
        public string? packageName;
        public int weight;
    }

    public class Sample
    {
        public string? title;
        public List<Entry>? list;
    }

    [Fact]
    public void Fills_public_fields_with_nested_records_and_lists()
    {
        File.WriteAllText(Path.Combine(root, "Config", "Good.json"), "{\"title\":\"推荐\",\"list\":[{\"packageName\":\"a.b\",\"weight\":2}]}");
        var sample = ConfigManagerByJson.AnalysisJson<Sample>("Config/Good");
        Assert.NotNull(sample);
        Assert.Equal("推荐", sample.title);
        Assert.Equal("a.b", Assert.Single(sample.list!).packageName);
        Assert.Equal(2, sample.list![0].weight);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_path_warns_and_gives_null(string? path)
    {
        Assert.Null(ConfigManagerByJson.AnalysisJson<Sample>(path));
        Assert.True(Log.Contains("jsonPath IsNullOrEmpty"));
    }

    [Theory]
    [InlineData("Config/Missing")]
    [InlineData("Config/Broken")]
    public void A_missing_or_malformed_resource_raises_the_parse_error(string path)
    {
        // Written for both cases, though only one reads it; no Missing.json exists. Both must end
        // in the same message with no inner exception.
        File.WriteAllText(Path.Combine(root, "Config", "Broken.json"), "{\"title\": [");
        var ex = Assert.ThrowsAny<Exception>(() => ConfigManagerByJson.AnalysisJson<Sample>(path));
        Assert.Equal("JSon解析出错！ConfigManagerByJson/AnalysisJson", ex.Message);
        Assert.Null(ex.InnerException);
    }
}
