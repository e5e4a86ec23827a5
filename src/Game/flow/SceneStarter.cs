using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.flow;

/// <summary>
/// For phase scenes whose own tools neither lift the cover nor start the clock: does both on its first frame
/// and can post one notification to set the scene's first tool going.
/// </summary>
public class SceneStarter : Component
{
    public bool startTimer = true;

    /// <summary>Posted on the first frame when not empty.</summary>
    public string startNotification = string.Empty;

    protected override void OnFirstFrame()
    {
        SceneLoader.Instance.ShowScene();
        if (startTimer)
        {
            SushiMakeTimer.Instance.StartTimer();
        }

        if (!string.IsNullOrEmpty(startNotification))
        {
            ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(startNotification, SceneObject));
        }
    }
}
