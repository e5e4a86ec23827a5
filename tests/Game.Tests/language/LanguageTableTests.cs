/*
 * Checks LanguageTableParser, which turns "key=text" lines into a lookup table, against small
 * literals, an oversized input and the two shipped languages. Bad lines are skipped and reported
 * to the shared Log, so the tests that look at the log call EngineHarness.StartFresh first, then
 * parse, then pick out the entries by their "language table" wording. The last test loads the real
 * texts through Resources and compares their keys.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.Tests.language;

public class LanguageTableTests
{
    [Theory]
    [InlineData("开始游戏=Play\n", "开始游戏", "Play")]
    [InlineData("a=b=c\n", "a", "b")] // only the part between the first two "=" is the text
    [InlineData("k=\n", "k", "")]
    [InlineData("=orphan\n", "", "orphan")]
    [InlineData(" spaced = text \n", " spaced ", " text ")] // nothing trimmed
    [InlineData("crlf=Yes\r\nnext=No\r\n", "crlf", "Yes\r")] // the carriage return stays on the text
    [InlineData("last=no final line feed", "last", "no final line feed")]
    public void ALineSplitsAtTheFirstTwoEqualsSigns(string content, string key, string text)
    {
        var table = LanguageTableParser.Parse("t", content);
        Assert.Equal(text, table[key]);
    }

    [Fact]
    public void HugeTextsAreCutAndAFloodOfBadLinesLogsABoundedNumberOfLines()
    {
        EngineHarness.StartFresh();
        // One text of 1,048,576 characters, then 100,000 lines without "=", then a good line.
        // Finding "ok" shows that neither the cut nor the flood ends the parse early.
        var content = "big=" + new string('长', 1024 * 1024) + "\n" + string.Concat(Enumerable.Repeat("no equals\n", 100_000)) + "ok=fine\n";
        var table = LanguageTableParser.Parse("LanguageLocalization/English", content);

        Assert.Equal(LanguageTableParser.MaxTextChars, table["big"].Length);
        Assert.Equal("fine", table["ok"]);
        var lines = Log.Entries.Count(e => e.Message.StartsWith("language table", StringComparison.Ordinal));
        // The upper limit is the cap plus two, which leaves room for the closing summary checked
        // below.
        Assert.InRange(lines, 2, LanguageTableParser.MaxWarnings + 2);
        Assert.True(Log.Contains("more faulty lines not listed"));
    }

    [Fact]
    public void MalformedLinesAreSkippedWithOneLogLineEach()
    {
        EngineHarness.StartFresh();
        // Counted from 1: a=1, a blank, the line without "=", a=2, a lone carriage return, b=3.
        // Blank lines advance the number without a warning, and a repeated key keeps its first
        // value.
        var table = LanguageTableParser.Parse("LanguageLocalization/English", "a=1\n\nno equals here\r\na=2\n\r\nb=3\n");

        Assert.Equal(new Dictionary<string, string> { ["a"] = "1", ["b"] = "3" }, table);
        var warnings = Log.Entries.Where(e => e.Message.StartsWith("language table", StringComparison.Ordinal)).Select(e => e.Message).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains("LanguageLocalization/English, line 3: no \"=\"", warnings[0]);
        Assert.Contains("line 4: key \"a\" repeated", warnings[1]);
    }

    [Fact]
    public void TheShippedTablesAreWellFormedAndShareTheirKeys()
    {
        EngineHarness.StartFresh();
        var zh = LanguageTableParser.Parse(LanguageLocalization.Chinese, Resources.LoadText(LanguageLocalization.Chinese));
        var en = LanguageTableParser.Parse(LanguageLocalization.English, Resources.LoadText(LanguageLocalization.English));
        Assert.False(Log.Contains("language table"), string.Join("\n", Log.Entries.Select(e => e.Message)));
        Assert.NotEmpty(zh);
        Assert.Equal(zh.Keys.Order(StringComparer.Ordinal), en.Keys.Order(StringComparer.Ordinal));
        // A text ending in a carriage return parses without a warning, so the log check above
        // would not catch it.
        Assert.DoesNotContain(zh.Values.Concat(en.Values), v => v.Length == 0 || v.EndsWith('\r'));
    }
}
