/*
 * Assembles the sliding-sushi scene from code when Build runs. Global settings and service objects
 * come first, then the scenery, then the LevelManager with a template per level. The HUD and
 * result panel follow and are tied together through a shared text list and a late-bound reference.
 * The first-level hint comes last, because it needs the tips text that the HUD returns.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art.maze;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.services;
using AnimalDiner.Game.smallgames.maze;

namespace AnimalDiner.Game.scenes.maze;

/// <summary>"寿司迷宫": slide the sushi on the tray until the smiling salmon can leave through the exit, within 60 s a level.</summary>
public static class SushiMazeScene
{
    public const string Name = SceneNames.SushiMaze;

    /// <summary>A beat to look at the level before the prompt comes.</summary>
    public const float VoiceDelay = 1f;

    /// <summary>The prompt the game starts with, the same words as its tip.</summary>
    public const string Voice = "拖动寿司上下左右移动";

    /// <summary>The maze runs its physics at 50 steps a second.</summary>
    public const float FixedStep = 0.02f;

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        // A static setting, so it outlives this scene object until something else assigns it.
        Time.FixedDeltaTime = FixedStep;
        LanguageMgr.ChooseIfUnset();
        SceneLoaderSetup.Add(scene);

        SceneKit.MainCamera(Color.FromHex("#F9D3A0"), new Vector3(0, 0, -10));
        new SceneObject("AudioManager").AddComponent<AudioManager>();
        new SceneObject("VoiceManager").AddComponent<VoiceManager>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        new SceneObject("UI_Umeng_PageBegin").AddComponent<UI_Umeng_PageBegin>().sceneName = Name;
        var voice = new SceneObject("Voice").AddComponent<VoiceOnFirstFrame>();
        voice.voiceName = Voice;
        voice.delay = VoiceDelay;

        Scenery();

        var manager = new SceneObject("LevelManager").AddComponent<LevelManager>();
        // ToList runs the projection at once, so the templates are created while the manager's
        // textLevel and textTime are still unset. Numbering starts at 1: index 0 becomes level 1.
        manager.prefLevels = SushiMazeLevels.All.Select((level, i) => SushiMazeLayouts.Template(level, i + 1, manager)).ToList();

        var localized = new List<Text>();
        // The HUD needs the panel and is built before it, so it gets a lambda that reads this
        // variable when called. Calling it before AddResult has returned would yield null.
        SmallGameUI? ui = null;
        var (levelText, timeText, tipsText) = SushiMazePanels.AddHud(() => ui!, localized);
        manager.textLevel = levelText;
        manager.textTime = timeText;
        ui = SushiMazePanels.AddResult(localized);

        SushiMazeHints.Add();
        var first = SushiMazeLevels.All[0];
        var hint = new SceneObject("TipsPos0");
        // Derived from the first level's own size and target block, so the hint follows if that
        // level's data changes.
        hint.Transform.Position = new Vector3(MazeBoard.BlockCenter(first.Size, first.Target), 0);
        var tips = new SceneObject("HuarongdaoTips").AddComponent<HuarongdaoTips>();
        tips.textTips = tipsText;
        tips.objDests = new[] { hint };
    }

    private static void Scenery()
    {
        SceneKit.Sprite("Backdrop", SushiMazeArt.Backdrop, Vector3.Zero, layer: "Background");
        // The plate is placed once. Its height follows the first level's exit row, but the board
        // size of 6 is written in by hand here and on the next line.
        var plateX = MazeBoard.RightWall(6) + 3.4f;
        var exitY = MazeBoard.CellCenter(6, SushiMazeLevels.All[0].ExitRow, 0).Y;
        SceneKit.Sprite("Plate", SushiMazeArt.Plate, new Vector3(plateX, exitY - 0.1f, 0), SushiMazeLayouts.TrayOrder + 2);
        SceneKit.Sprite("Teacup", SushiMazeArt.Teacup, new Vector3(-8.0f, -3.7f, 0), 3);
        SceneKit.Sprite("Sake", SushiMazeArt.Sake, new Vector3(-6.7f, -3.0f, 0), 3, scale: 1.1f);
        SceneKit.Sprite("Chopsticks", SushiMazeArt.Chopsticks, new Vector3(7.6f, -3.9f, 0), 3);
        SceneKit.Sprite("Lantern", SushiMazeArt.Lantern, new Vector3(8.6f, 5.3f, 0), 3, scale: 0.85f);
    }
}
