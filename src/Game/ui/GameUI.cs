using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.ui;

/// <summary>The pause button and the pause panel with continue, replay and return.</summary>
public class GameUI : Singleton<GameUI>
{
    public SceneObject? objUI;
    public SceneObject? objPauseButton;
    public Image? _img;

    /// <summary>The return button's label: in a practice run the button goes back to the recipe book and says so.</summary>
    public Text? textReturn;

    protected override void OnFirstFrame()
    {
        if (SceneObject.FindComponent<EventSystem>() == null)
        {
            new SceneObject("EventSystem").AddComponent<EventSystem>();
        }

        SetImg();
        if (PracticeRun.Current != null && textReturn != null)
        {
            textReturn.Value = LanguageLocalization.GetLanguage("菜谱") ?? "菜谱";
        }
    }

    /// <summary>The panel's language image: the sprite named after the image's object, at its own size.</summary>
    public void SetImg()
    {
        if (_img == null)
        {
            return;
        }

        _img.Sprite = LanguageLocalization.GetImg(_img.SceneObject.Name);
        _img.Enabled = _img.Sprite != null;
        if (_img.Sprite != null)
        {
            _img.SetNativeSize();
        }
    }

    public void Pause()
    {
        AudioManager.Instance.PlayEffect("按钮");
        Time.TimeScale = 0f;
        objUI?.SetActive(true);
        objPauseButton?.SetActive(false);
    }

    public void Continue()
    {
        AudioManager.Instance.PlayEffect("按钮");
        Time.TimeScale = 1f;
        objUI?.SetActive(false);
        objPauseButton?.SetActive(true);
    }

    /// <summary>Plays the scene again from its start, straight through the engine (no cover).</summary>
    public void Replay()
    {
        AudioManager.Instance.PlayEffect("按钮");
        Time.TimeScale = 1f;
        SceneManager.LoadScene(SceneManager.ActiveSceneName);
        objUI?.SetActive(false);
        WaitToDoSomething.Instance.StopAllSequences();
    }

    /// <summary>Leaves the scene for <paramref name="sceneName"/>; a practice run goes back to its recipe book instead.</summary>
    public void Return(string sceneName)
    {
        AudioManager.Instance.PlayEffect("按钮");
        Time.TimeScale = 1f;
        if (PracticeRun.Current is { } practice)
        {
            practice.ReturnToBook();
        }
        else
        {
            SceneLoader.Instance.LoadScene(sceneName, true, false);
        }

        objUI?.SetActive(false);
    }
}
