using System.Collections;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.Timing;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.flow;

/// <summary>
/// Every scene change: covers the screen at once, waits a second of game time, then loads the scene in place
/// of the current one. The new scene's main component lifts the cover with <see cref="ShowScene"/>. Lives for
/// the whole run; it has to sit in the first scene with its canvas and cover.
/// </summary>
public class SceneLoader : Singleton<SceneLoader>
{
    /// <summary>Longest real time the load waits past its second for the next scene's art, before building anyway.</summary>
    public const float MaxArtWaitSeconds = 5f;

    public Canvas? canvas;
    public string sceneName = string.Empty;
    public SceneLoad? asyncOperation;
    public Image? spriteRenderer;
    public bool withLoadingScene;

    protected override void OnCreated()
    {
        if (Instance.SceneObject != SceneObject)
        {
            // A later copy of the first scene brings its own loader; the one kept from the start stays.
            SceneObject.SetActive(false);
            SceneObject.Destroy(SceneObject);
            return;
        }

        SceneObject.KeepAcrossLoads(SceneObject);
    }

    /// <summary>Covers the screen and loads <paramref name="sceneName"/> a second later. The flags change nothing visible.</summary>
    public void LoadScene(string sceneName, bool fIn, bool withScene)
    {
        _ = fIn;
        withLoadingScene = withScene;
        this.sceneName = sceneName;
        if (spriteRenderer != null)
        {
            spriteRenderer.Color = spriteRenderer.Color.WithAlpha(1f);
            spriteRenderer.SceneObject.SetActive(true);
        }
        else
        {
            Log.Warning("SceneLoader: no cover image; the change of scene shows uncovered");
        }

        // The cover's second is spent painting the next scene's art off the frame loop.
        var prep = ArtCatalog.Prepare(sceneName);

        // Game time: a paused caller must set the time scale back to 1 first.
        WaitToDoSomething.Instance.DoThis(1f, () => StartSequence(LoadAsync(prep)));
    }

    /// <summary>Lifts the cover; called by the new scene's main component on its first frame.</summary>
    public void ShowScene()
    {
        Time.TimeScale = 1f;
        if (canvas != null)
        {
            canvas.RenderCamera = Camera.Main;
        }

        spriteRenderer?.SceneObject.SetActive(false);
    }

    private IEnumerator LoadAsync(ArtPreparation prep)
    {
        // The scene is built only once its art is painted and uploaded, so it shows whole on its first frame
        // and its build paints nothing. Without painting ahead (headless) the preparation is ready at once.
        var waitedFrom = Time.UnscaledTimeExact;
        while (!prep.IsReady && Time.UnscaledTimeExact - waitedFrom < MaxArtWaitSeconds)
        {
            yield return Wait.NextFrame;
        }

        if (!prep.IsReady)
        {
            Log.Warning($"SceneLoader: the art of {prep.SceneName} was not ready after {MaxArtWaitSeconds} s; building anyway");
        }

        yield return Wait.EndOfFrame;
        asyncOperation = SceneManager.LoadSceneAsync(sceneName);
        if (asyncOperation != null)
        {
            yield return asyncOperation;
        }

        asyncOperation = null;
    }
}
