using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.language;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.scenes.home;

namespace AnimalDiner.Game.Tests.language;

public class EnglishScreensTests
{
    /// <summary>Game seconds each scene is played by its bot while its screens are read.</summary>
    private const float SecondsPerScene = 40f;

    // The language picker names each language in itself.
    private static readonly HashSet<string> Endonyms = new(StringComparer.Ordinal) { "中文" };

    public static TheoryData<string> RegisteredGameScenes()
    {
        EngineHarness.StartFresh();
        Game.scenes.GameScenes.RegisterAll();
        var data = new TheoryData<string>();
        foreach (var entry in SceneManager.Entries.Where(e => e.Category == "game").OrderBy(e => e.Name, StringComparer.Ordinal))
        {
            data.Add(entry.Name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(RegisteredGameScenes))]
    public void Nothing_drawn_in_an_english_run_is_chinese(string scene)
    {
        var host = EngineHarness.StartFresh();
        Game.scenes.GameScenes.RegisterAll();
        PopUpPanels.Register();

        // A customer is waiting with the noodles chosen, as after the street, so the restaurant shows its whole
        // ordering path and the kitchens have a dish.
        DataManager.Instance.SaveSelectRole("小狗");
        DataManager.Instance.SaveSelectDish("炒面");

        // The run starts in Chinese and the player switches, as in the settings panel: what was painted in
        // Chinese must not come back.
        LanguageMgr.ChooseIfUnset(LanguageMgr.Language.Chinese);
        SceneManager.LoadImmediately(scene);
        host.Frames(3);
        LanguageLocalization.SetLanguage("English", true);
        var found = new SortedSet<string>(StringComparer.Ordinal);
        SceneManager.LoadImmediately(scene);
        var player = new AutoPlayer { IsGoal = s => s != scene };
        host.Frame();
        host.InputSource = player.NextInput;
        host.RunUntil(
            () =>
            {
                Read(found);
                return SceneManager.ActiveSceneName != scene || player.Failure != null;
            },
            SecondsPerScene);

        // The back key's exit dialog and the timed pop-ups can open over any scene.
        host.InputSource = null;
        host.PressKey(Key.Escape);
        host.Frames(2);
        Read(found);
        foreach (var name in new[] { PopUpPanels.MoreGames, PopUpPanels.RateUs, PopUpPanels.MiniGameHint })
        {
            var panel = SceneObject.Instantiate(Resources.Load<ObjectTemplate>(name)!);
            host.Frames(2);
            Read(found);
            SceneObject.Destroy(panel);
            host.Frame();
        }

        Assert.True(found.Count == 0, $"{scene} shows Chinese in English: {string.Join(" | ", found)}");
    }

    /// <summary>Notes every line of Chinese painted into a texture drawn this frame.</summary>
    private static void Read(ISet<string> found)
    {
        foreach (var pass in RenderPipeline.Passes)
        {
            for (var i = 0; i < pass.Queue.Count; i++)
            {
                foreach (var line in pass.Queue[i].Texture.PaintedText.Split('\n'))
                {
                    if (line.Any(IsCjk) && !Endonyms.Contains(line.Trim()))
                    {
                        found.Add(line);
                    }
                }
            }
        }
    }

    private static bool IsCjk(char c) => c is (>= '\u3400' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\u3000' and <= '\u303F') or (>= '\uFF00' and <= '\uFF60');
}
