using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.dumplingmake;

/// <summary>
/// Serves the seasoning bottles one at a time: each "ADD_SOY" plays the bowl's animation for the bottle just
/// poured, and when it completes the next bottle comes. After the last one the bowl idles, "ADD_SOY_COMPLETED"
/// goes out and this object switches itself off (it stays registered until the scene goes).
/// </summary>
public class FoodMake_AddSoy : Singleton<FoodMake_AddSoy>
{
    public SkeletalAnimation? bone;
    public AddSoyPhaseData[] phaseData = Array.Empty<AddSoyPhaseData>();
    [MayBeEmpty("the bottle on screen, made at run time")]
    public SceneObject? objSoy;
    public int index = -1;

    private EventListenerDelegate? listener;
    private bool waitingForPour;

    protected override void OnCreated()
    {
        NextSoy();
        listener = OnAddSoy;
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(NotificationNames.ADD_SOY, listener);
    }

    protected override void OnFirstFrame()
    {
        SushiMakeTimer.Instance.StartTimer();
        SceneLoader.Instance.ShowScene();
    }

    protected override void OnDestroyed()
    {
        if (listener != null)
        {
            ChineseFoodNotificationCenter.GetInstance().RemoveObserver(NotificationNames.ADD_SOY, listener);
        }

        StopListening();
    }

    public void NextSoy()
    {
        index++;
        if (objSoy != null && !objSoy.IsDestroyed)
        {
            SceneObject.Destroy(objSoy);
        }

        objSoy = null;
        if (index >= phaseData.Length)
        {
            Log.Info("酱料全部加完");
            bone?.Play("Idle", 0);
            ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.ADD_SOY_COMPLETED, SceneObject));
            SceneObject.SetActive(false);
            return;
        }

        var template = phaseData[index].prefSoy;
        if (template != null)
        {
            objSoy = SceneObject.Instantiate(template);
        }
    }

    private void OnAddSoy(NotifyEvent evt)
    {
        _ = evt;

        // nothing left to pour for
        if (index < 0 || index >= phaseData.Length)
        {
            return;
        }

        if (bone == null)
        {
            NextSoy();
            return;
        }

        StopListening();

        // a pour the bowl cannot show would never complete: serve the next bottle at once
        if (bone.Play(phaseData[index].animationName, 1) == null)
        {
            NextSoy();
            return;
        }

        bone.Complete += OnPourComplete;
        waitingForPour = true;
    }

    private void OnPourComplete(string animation)
    {
        _ = animation;
        StopListening();
        NextSoy();
    }

    private void StopListening()
    {
        if (waitingForPour && bone != null)
        {
            bone.Complete -= OnPourComplete;
        }

        waitingForPour = false;
    }
}
