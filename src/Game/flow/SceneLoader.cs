using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.flow;

/// <summary>Changes scenes behind a cover; the new scene's main component lifts the cover.</summary>
public class SceneLoader : Singleton<SceneLoader>
{
    public SceneObject? cover;

    protected override void OnCreated()
    {
        if (Instance != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        SceneObject.KeepAcrossLoads(SceneObject);
    }

    public void ShowScene()
    {
        Time.TimeScale = 1;
        cover?.SetActive(false);
    }
}
