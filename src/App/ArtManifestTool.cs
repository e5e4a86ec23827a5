using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.language;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;

namespace AnimalDiner.App;

/// <summary>
/// <c>--headless --art-manifest FILE</c>: writes which paintings each scene asks for, seen by playing headless:
/// a whole meal of every dish from the street (the restaurant, every phase, the coins, the first small game, as
/// a player reaches them), then every scene on its own with its bot, in Chinese and in English. The window
/// paints a scene's list while the loader's cover is up; a test keeps the file from going stale.
/// </summary>
internal static class ArtManifestTool
{
    /// <summary>The dish and seed every scene is visited with on its own (the same as the revisit test's).</summary>
    public const string SoloDish = "炒面";

    public const int SoloSeed = 777;

    private const int SoloFrames = 3600;

    private const float MealLimit = 1800f;

    private static readonly string[] Dishes = { "三鲜蒸饺", "炒面", "凤梨酥", "豆腐", "韭菜煎饺", "炸虾" };

    public static int Run(string file)
    {
        var root = Path.Combine(Path.GetTempPath(), "animal-diner-manifest-" + Guid.NewGuid().ToString("N"));
        try
        {
            foreach (var dish in Dishes)
            {
                Meal(dish, Path.Combine(root, "meal-" + Array.IndexOf(Dishes, dish)));
            }

            var n = 0;
            foreach (var english in new[] { false, true })
            {
                foreach (var scene in SceneManager.SceneNames.Order(StringComparer.Ordinal).ToArray())
                {
                    Solo(scene, english, Path.Combine(root, "solo-" + n++));
                }
            }

            var seen = SceneManager.SceneNames
                .Select(s => (Scene: s, Paths: ArtCatalog.RequestsOf(s)))
                .Where(s => s.Paths.Count > 0)
                .ToDictionary(s => s.Scene, s => s.Paths, StringComparer.Ordinal);
            var manifest = new ArtManifest(seen);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            File.WriteAllText(file, manifest.Format());
            Console.WriteLine($"art manifest: {seen.Count} scenes, {seen.Values.Sum(p => p.Count)} paintings in {Path.GetFullPath(file)}");
            return 0;
        }
        finally
        {
            try
            {
                Directory.Delete(root, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static void Meal(string dish, string dataDir)
    {
        var host = EngineHarness.StartFresh(dataDir);
        var player = new AutoPlayer(dish);
        host.InputSource = player.NextInput;
        SceneManager.LoadImmediately(GameScenes.FirstScene);
        LanguageMgr.ChooseIfUnset();
        while (!player.Finished && player.Failure == null && Time.UnscaledTimeExact < MealLimit)
        {
            host.Frame();
        }

        if (player.Failure != null)
        {
            Console.Error.WriteLine($"art manifest: the {dish} meal stopped: {player.Failure}");
        }
    }

    private static void Solo(string scene, bool english, string dataDir)
    {
        var host = EngineHarness.StartFresh(dataDir, SoloSeed);
        DataManager.Instance.SaveSelectDish(SoloDish);
        if (english)
        {
            LanguageLocalization.SetLanguage("English", true);
        }

        SceneManager.LoadImmediately(scene);
        LanguageMgr.ChooseIfUnset();
        var player = new AutoPlayer(SoloDish) { IsGoal = _ => false };
        host.InputSource = AutoPlayer.Bots.ContainsKey(scene) ? player.NextInput : null;
        for (var frame = 0; frame < SoloFrames && !player.Finished && player.Failure == null && SceneManager.ActiveSceneName == scene; frame++)
        {
            host.Frame();
        }

        host.InputSource = null;
    }
}
