using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.smallgames.maze;

/// <summary>The maze's result panel: the win or the time-out face, with replay and back to the sushi entrance.</summary>
public class SmallGameUI : Singleton<SmallGameUI>
{
    public const string EntranceScene = SceneNames.SmallGameEntrance;
    public const string FirstRunKey = "FristRunHuaRongDao";

    public SceneObject? objUI;
    public ParticleSystem? ps;
    public SceneObject? success;
    public SceneObject? fail;
    public Image? img;
    public AttentionPulse? objNext;
    public AttentionPulse? objBack;

    /// <summary>Called once the panel has popped in (the scene binds <see cref="SetBtnAnimation"/> here).</summary>
    public Action? onShown;

    public void Success()
    {
        AudioManager.Instance.PlayEffect("小游戏通关");
        Show();
        ps?.Play();
        success?.SetActive(true);
    }

    public void Fail()
    {
        AudioManager.Instance.PlayEffect("小游戏失败");
        Show();
        ps?.Stop();
        fail?.SetActive(true);
    }

    /// <summary>Back to the sushi entrance through the scene loader, whatever scene is named.</summary>
    public void Return(string sceneName)
    {
        _ = sceneName;
        Prefs.SetInt(FirstRunKey, -1);
        Prefs.Save();
        AudioManager.Instance.PlayEffect("按钮");
        Time.TimeScale = 1f;
        SceneLoader.Instance.LoadScene(EntranceScene, true, false);
    }

    /// <summary>Plays the maze again at the stored level (the next one after a win), without the cover.</summary>
    public void Replay()
    {
        AudioManager.Instance.PlayEffect("按钮");
        Time.TimeScale = 1f;
        SceneManager.LoadScene(SceneManager.ActiveSceneName);
    }

    public void SetBtnAnimation()
    {
        objBack?.Stop();
        objNext?.Play();
    }

    private void Show()
    {
        objUI?.SetActive(true);
        onShown?.Invoke();
    }
}
