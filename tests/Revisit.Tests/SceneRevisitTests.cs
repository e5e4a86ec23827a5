using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.cooking.cutboard;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;

namespace AnimalDiner.Revisit.Tests;

/// <summary>
/// Every registered scene is visited twice in one run, its bot playing both times, with the kept services,
/// save, prefs and random seed put back as they were before the first visit: what is drawn must be the same.
/// State that a visit leaves in statics shows up here as a picture missing or extra on the second visit.
/// </summary>
public class SceneRevisitTests
{
    private const int Seed = 777;

    /// <summary>The dish the phase scenes cook (the bots' dish).</summary>
    private const string Dish = "炒面";

    /// <summary>Frames after the load at which the drawn pictures are compared (60 frames a second).</summary>
    private static readonly int[] ShotFrames = { 2, 30, 90, 240, 480, 900, 1500, 2400, 3600 };

    [Fact]
    public void Every_scene_draws_the_same_on_a_second_visit()
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        DataManager.Instance.SaveSelectDish(Dish);
        host.Frame();
        Prefs.Save();
        var pristine = Path.Combine(Path.GetTempPath(), "animal-diner-revisit-" + Guid.NewGuid().ToString("N"));
        CopyFolder(DataFolder.Path, pristine);

        var entries = SceneManager.Entries.OrderBy(e => e.Name, StringComparer.Ordinal).ToArray();
        var differences = new List<string>();
        foreach (var entry in entries)
        {
            // Every other scene builds as an empty stand-in meanwhile: a bot that finishes its scene loads the
            // next one, and that build must not be the one that comes before the next scene's own first visit.
            foreach (var other in entries.Where(e => e.Name != entry.Name))
            {
                SceneManager.Register(other.Name, _ => new SceneObject("Main Camera"), other.Category);
            }

            var first = Visit(host, entry.Name, pristine);
            var second = Visit(host, entry.Name, pristine);
            var diff = Compare(first, second);
            if (diff != null)
            {
                differences.Add($"{entry.Name}: {diff}");
            }

            foreach (var other in entries)
            {
                SceneManager.Register(other.Name, other.Builder, other.Category);
            }
        }

        Assert.True(differences.Count == 0, "drawn differently on the second visit:\n" + string.Join("\n", differences));

        // What the window paints ahead under the loader's cover must cover what each of the game's scenes asks
        // for (demo scenes are only ever built directly, and change the language under each other).
        var stale = entries
            .Where(e => e.Category == "game")
            .Select(e => (e.Name, Missing: ArtCatalog.RequestsOf(e.Name).Except(ArtCatalog.Manifest!.PathsOf(e.Name)).Order(StringComparer.Ordinal).ToArray()))
            .Where(e => e.Missing.Length > 0)
            .Select(e => $"{e.Name}: {string.Join(", ", e.Missing.Take(5))}{(e.Missing.Length > 5 ? $" and {e.Missing.Length - 5} more" : string.Empty)}")
            .ToList();
        Assert.True(stale.Count == 0, $"{ArtManifest.ResourcePath}.tsv lacks paintings these scenes ask for (write it again: animal-diner --headless --art-manifest assets/{ArtManifest.ResourcePath}.tsv):\n" + string.Join("\n", stale));
    }

    private static List<(int Frame, string[] Drawn)> Visit(HeadlessHost host, string scene, string pristine)
    {
        // A scene load between visits, as in the game; then the kept services, save and prefs as they were
        // before the first visit, so only what statics carry over can tell the visits apart.
        SceneManager.LoadImmediately("Empty");
        host.InputSource = null;
        host.Frame();
        foreach (var kept in SceneManager.Kept.Roots.ToArray())
        {
            SceneObject.Destroy(kept);
        }

        host.Frame();
        Prefs.Save();
        RestoreFolder(pristine, DataFolder.Path);
        Prefs.Unload();
        GameRandom.Seed(Seed);

        // Run-wide on purpose: the board's beef hint shows once per run of the game.
        CutFoodData._isShowTips = false;

        SceneManager.LoadImmediately(scene);
        var player = new AutoPlayer(Dish) { IsGoal = _ => false };
        host.InputSource = AutoPlayer.Bots.ContainsKey(scene) ? player.NextInput : null;
        var shots = new List<(int, string[])>();
        for (var frame = 1; frame <= ShotFrames[^1] && !player.Finished; frame++)
        {
            host.Frame();
            if (SceneManager.ActiveSceneName != scene || player.Failure != null)
            {
                break;
            }

            if (ShotFrames.Contains(frame))
            {
                shots.Add((frame, Drawn()));
            }
        }

        host.InputSource = null;
        return shots;
    }

    /// <summary>How many quads of each picture this frame draws, per pass (positions move with the clock).</summary>
    private static string[] Drawn()
    {
        var list = new List<string>();
        var passes = RenderPipeline.Passes;
        for (var p = 0; p < passes.Count; p++)
        {
            var q = passes[p].Queue;
            for (var i = 0; i < q.Count; i++)
            {
                ref readonly var c = ref q[i];
                if (c.C0.A != 0 || c.C2.A != 0)
                {
                    list.Add($"{p}:{c.Texture.Name}");
                }
            }
        }

        return list.GroupBy(n => n).Select(g => $"{g.Key} ×{g.Count()}").Order(StringComparer.Ordinal).ToArray();
    }

    private static string? Compare(List<(int Frame, string[] Drawn)> first, List<(int Frame, string[] Drawn)> second)
    {
        for (var i = 0; i < Math.Min(first.Count, second.Count); i++)
        {
            var missing = first[i].Drawn.Except(second[i].Drawn).Take(4).ToArray();
            var extra = second[i].Drawn.Except(first[i].Drawn).Take(4).ToArray();
            if (missing.Length + extra.Length > 0)
            {
                return $"frame {first[i].Frame}: missing [{string.Join(", ", missing)}], extra [{string.Join(", ", extra)}]";
            }
        }

        return first.Count == second.Count ? null : $"the first visit lasted {first.Count} shots, the second {second.Count}";
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        }

        foreach (var dir in Directory.GetDirectories(from))
        {
            CopyFolder(dir, Path.Combine(to, Path.GetFileName(dir)));
        }
    }

    private static void RestoreFolder(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(to).Where(d => Path.GetFileName(d) != "logs"))
        {
            Directory.Delete(dir, recursive: true);
        }

        foreach (var file in Directory.GetFiles(to))
        {
            File.Delete(file);
        }

        CopyFolder(from, to);
    }
}
