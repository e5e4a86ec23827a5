/*
 * Shows the pill game's pause, lost and won panels together with one shared object, objMain, and
 * leads back to the entrance or into the same scene again. Fail and Success switch objMain on with
 * their own panel and leave the time scale alone; OnClickPause toggles objMain and stops or
 * restarts time with it. Return and Replay set the time scale to 1 before loading, because a pause
 * may have left it at 0.
 */
using System.Globalization;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.smallgames.pill;

/// <summary>The pill game's panels: pause, the lost level and the won level, and where their buttons lead.</summary>
public class UI_SmallGame : Singleton<UI_SmallGame>
{
    public SceneObject? objMain;
    public SceneObject? objPauseUI;
    public SceneObject? objPauseButton;
    public SceneObject? objFailUI;
    public SceneObject? objSuccessUI;
    public Text? text_level;
    public Text? text_life;
    public Text? text_gold;

    /// <summary>Where the return buttons lead (scene data).</summary>
    public string returnScene = SceneNames.SmallGameEntrance;

    public void Fail()
    {
        UI_ShowAd.Instance.LoadNShow(false);
        AudioManager.Instance.PlayEffect("失败");
        Log.Info("timeScale = 0 fail");
        objMain?.SetActive(true);
        // With objMain now active, a press on pause would count as resuming and hide the result,
        // so the button goes away first.
        objPauseButton?.SetActive(false);
        objFailUI?.SetActive(true);
    }

    public void Success(int curLevel, int curLife, int gold)
    {
        UI_ShowAd.Instance.LoadNShow(false);
        AudioManager.Instance.PlayEffect("胜利1");
        Log.Info("timeScale = 0 success");
        objMain?.SetActive(true);
        objPauseButton?.SetActive(false);
        objSuccessUI?.SetActive(true);
        SetText(text_level, curLevel);
        SetText(text_life, curLife);
        SetText(text_gold, gold);
    }

    public void OnClickPause()
    {
        if (objMain == null)
        {
            return;
        }

        // objMain's own active state is the record of being paused; there is no separate flag.
        // Flipping it first lets the branch below read the new state: active means time stops,
        // inactive means time runs.
        objMain.SetActive(!objMain.ActiveSelf);
        AudioManager.Instance.PlayEffect("Level1Button");
        if (objMain.ActiveSelf)
        {
            Time.TimeScale = 0f;
            objPauseUI?.SetActive(true);
        }
        else
        {
            Time.TimeScale = 1f;
            objMain.SetActive(false);
            objPauseUI?.SetActive(false);
        }
    }

    /// <summary>Back to the small-game entrance; the argument is not used.</summary>
    public void Return(string sceneName)
    {
        _ = sceneName;
        // PillFirstRunTip asks only whether this key exists, so storing any value, here -1, ends
        // the first-run tip.
        Prefs.SetInt(PillPrefs.FirstRun, -1);
        Time.TimeScale = 1f;
        AudioManager.Instance.PlayEffect("Level2Button");
        SceneLoader.Instance.LoadScene(returnScene, true, false);
    }

    /// <summary>Starts the scene again; after a win the stored level is already the next one.</summary>
    public void Replay()
    {
        Time.TimeScale = 1f;
        AudioManager.Instance.PlayEffect("Level2Button");
        SceneManager.LoadScene(SceneManager.ActiveSceneName);
    }

    private static void SetText(Text? text, int value)
    {
        if (text != null)
        {
            text.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
