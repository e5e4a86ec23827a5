using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.cooking.cutboard;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.wiping;

/// <summary>
/// A board item under a peel or shell that waits for NotificationNames.FOG_REMOVE: then either its peeled, cuttable form
/// <see cref="objPeel"/> takes its place, or it is (optionally) saved as an ingredient and peels off the board.
/// </summary>
public class PeelFood : Component
{
    public const string StateParameter = "state";

    public SceneObject? objPeel;
    public Animator? animator;
    public bool isSave;
    public string Voice = string.Empty;

    private EventListenerDelegate? onFogRemove;

    public void PeelOff(NotifyEvent evt)
    {
        _ = evt;

        // The shell is off: the circling finger that asked for brushing has nothing left to ask.
        if (Finger_Tips.exists)
        {
            Finger_Tips.Instance.CloseFinger();
        }

        if (objPeel != null)
        {
            objPeel.SetActive(true);
            objPeel.GetComponent<CutFood>()?.Init();
            SceneObject.Destroy(SceneObject);
            return;
        }

        if (isSave)
        {
            CookingDish.AddSkyFood(SceneObject.Tag);
        }

        if (CutFoodData.Instance.IsTheLast())
        {
            CutFoodData.Instance.NextCutPhase();
        }
        else
        {
            animator?.SetInteger(StateParameter, 1);
        }
    }

    /// <summary>The peel-off animation has ended: the board brings its next item.</summary>
    public void FinishedCut()
    {
        CutFoodData.Instance.NextCutPhase();
        SceneObject.Destroy(SceneObject);
    }

    protected override void OnFirstFrame()
    {
        animator?.SetInteger(StateParameter, 0);
        onFogRemove = PeelOff;
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(NotificationNames.FOG_REMOVE, onFogRemove);
        if (!string.IsNullOrEmpty(Voice))
        {
            VoiceManager.Instance?.PlayVoices(Voice);
        }
    }

    protected override void OnDestroyed()
    {
        if (onFogRemove != null)
        {
            ChineseFoodNotificationCenter.GetInstance().RemoveObserver(NotificationNames.FOG_REMOVE, onFogRemove);
        }
    }
}
