using System.Collections;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.Timing;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.flow;

/// <summary>Every scene change: cover the screen at once, wait 1 s of game time, then load asynchronously.</summary>
public class SceneLoader : Singleton<SceneLoader>
{
    public Canvas? canvas;
    public string sceneName = string.Empty;
    public SceneLoad? asyncOperation;
    public Image? spriteRenderer;
    public bool withLoadingScene;

    protected override void OnCreated() => KeptSingleton.Claim(this);

    public void LoadScene(string sceneName, bool fIn, bool withScene)
    {
        _ = fIn;
        withLoadingScene = withScene;
        this.sceneName = sceneName;
        if (spriteRenderer != null)
        {
            spriteRenderer.Alpha = 1f;
            spriteRenderer.SceneObject.SetActive(true);
        }

        var target = sceneName;
        WaitToDoSomething.Instance.DoThis(1f, () => StartSequence(Load(target)));
    }

    public void ShowScene()
    {
        Time.TimeScale = 1f;
        if (canvas != null)
        {
            canvas.RenderCamera = Camera.Main;
        }

        spriteRenderer?.SceneObject.SetActive(false);
    }

    private IEnumerator Load(string target)
    {
        yield return Wait.EndOfFrame;
        asyncOperation = SceneManager.LoadSceneAsync(target);
        if (asyncOperation != null)
        {
            yield return asyncOperation;
        }

        asyncOperation = null;
    }
}
