/*
 * Holds the clip table, the audio resources and the names used by the game in agreement. ClipRows
 * parses the table for both tests, which need a fresh engine before they read it. The first test
 * loads and decodes each listed clip and gathers the problems, so a single run reports them all;
 * the second compares the names by kind with the subtitles and with what VoiceManager loads.
 */
using AnimalDiner.Engine.Audio;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.Tests.audio;

public class ClipListTests
{
    /// <summary>
    /// Drops the header row and empty lines, such as the one after a final line break. Columns 0, 1
    /// and 2 hold the name, kind and resource path.
    /// </summary>
    private static List<string[]> ClipRows()
    {
        var text = Resources.LoadText("Audio/clips.tsv")!;
        return text.Split('\n').Skip(1).Where(l => l.Length > 0).Select(l => l.Split('\t')).ToList();
    }

    [Fact]
    public void EveryListedClipLoadsByItsResourcePathAndIsNotSilent()
    {
        EngineHarness.StartFresh();
        var rows = ClipRows();
        // Guards against a truncated table, with which the loop below would pass after checking
        // very little.
        Assert.True(rows.Count > 150);
        var problems = new List<string>();
        foreach (var row in rows)
        {
            var (name, kind, resource) = (row[0], row[1], row[2]);
            var folder = kind switch
            {
                "music" => "Audio/BGM/",
                "effect" or "effect-loop" => "Audio/Effect/",
                "voice" => "Audio/Voices/",
                "pool-voice" => "Audio/Voice/",
                _ => null,
            };
            // The kind decides the folder: a voice X must be listed at Audio/Voices/X, a pool
            // voice X at Audio/Voice/X. A mismatch skips the load, since the path is already
            // wrong.
            if (folder + name != resource)
            {
                problems.Add($"{name}: {kind} listed at {resource}");
                continue;
            }

            var clip = Resources.Load<AudioClip>(resource);
            if (clip == null)
            {
                problems.Add($"{name}: does not load");
                continue;
            }

            // music streams as it plays; effects and voices are short and stay decoded
            if (clip.IsStreamed != (kind == "music"))
            {
                problems.Add($"{name}: {kind} {(clip.IsStreamed ? "streamed" : "decoded whole")}");
            }

            // Peak and rms catch different faults. One sample of 0.5 among 10,000 otherwise silent
            // ones has a passing peak, but its rms is 0.5 / 100 = 0.005, below the 0.01 limit.
            var peak = 0f;
            var sumSquares = 0.0;
            var samples = clip.Decode();
            foreach (var s in samples)
            {
                peak = Math.Max(peak, Math.Abs(s));
                sumSquares += s * s;
            }

            // The divisor is at least 1, so a clip without samples gets an rms of 0 and is
            // reported rather than dividing by zero.
            var rms = Math.Sqrt(sumSquares / Math.Max(1, samples.Length));
            if (clip.Name != name || clip.Length < 0.05f || peak < 0.1f || rms < 0.01)
            {
                problems.Add($"{name}: {clip}, peak {peak:0.000}, rms {rms:0.000}");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void EveryMusicEffectAndVoiceTheGameNamesIsListedAndEveryVoiceHasASubtitle()
    {
        EngineHarness.StartFresh();
        var byKind = ClipRows().ToLookup(r => r[1], r => r[0]);
        // The first argument is the required subset, so the table may list more music than these
        // three.
        Assert.Superset(new HashSet<string> { "BGM", "小游戏BGM", "BGM_2" }, byKind["music"].ToHashSet());
        Assert.Contains("按钮", byKind["effect"]);
        Assert.Contains("煎", byKind["effect-loop"]);

        var voices = byKind["voice"].ToHashSet();
        // Sets are compared both ways: a voice missing from either folder's rows fails.
        Assert.Equal(voices, byKind["pool-voice"].ToHashSet());
        LanguageLocalization.SetLanguage("English", true);
        Assert.All(voices, v => Assert.False(string.IsNullOrWhiteSpace(LanguageLocalization.GetSubtitle(v)), v));

        // the voice player holds exactly the listed voices, streamed from their files as they play
        var player = new AnimalDiner.Engine.Core.SceneObject("VoiceManager").AddComponent<VoiceManager>();
        // Dictionary keys have no promised order, so both sides are sorted ordinally before they
        // are compared.
        Assert.Equal(voices.Order(StringComparer.Ordinal), player.Voices.Keys.Order(StringComparer.Ordinal));
        Assert.All(player.Voices.Values, c => Assert.True(c.IsStreamed && c.Length > 0.05f, c.ToString()));
    }
}
