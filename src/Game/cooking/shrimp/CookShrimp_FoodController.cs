/*
 * Moves a piece from beside the pan into the oil and then changes its look as frying goes on. A
 * tap takes a place from CookShrimp_LoadFood, UpdateTouch flies the piece there, and the landing
 * is reported to CookDumpling_WorkProgress. From then on COOK_PHASE_FINISHED drives it: each
 * notification plays the next animation and sets the parent from the objOil layers of
 * CookShrimp_Pan, so the pan must exist before the piece's first frame.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.shrimp;

/// <summary>
/// A coated piece beside the pan: a tap drops it into the next place in the oil; each finished frying stage
/// changes its look and lays it on the next oil layer.
/// </summary>
public class CookShrimp_FoodController : Common_Item
{
    public const float FlySpeed = 30f;

    public SkeletalAnimation? bone;
    public string[] actNames = Array.Empty<string>();
    /// <summary>
    /// Stages handled so far; it selects both the animation and the oil layer.
    /// </summary>
    public int index;

    [MayBeEmpty("handed out by the pan's loader when tapped")]
    public SceneObject? objDest;

    /// <summary>
    /// Keeps the registered delegate so that the same one can be removed on destruction.
    /// </summary>
    private EventListenerDelegate? phaseFinished;

    protected override void OnFirstFrame()
    {
        phaseFinished = UpdateAnimation;
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(NotificationNames.COOK_PHASE_FINISHED, phaseFinished);
        originPos = Position2D;
        state = State.idle;
        var oil = CookShrimp_Pan.Instance.objOil;
        if (oil.Length > 0)
        {
            Transform.SetParent(oil[0].Transform, true);
        }
    }

    protected override void OnDestroyed()
    {
        if (phaseFinished != null)
        {
            ChineseFoodNotificationCenter.GetInstance().RemoveObserver(NotificationNames.COOK_PHASE_FINISHED, phaseFinished);
        }
    }

    public override void TouchDown()
    {
        // Null only when the pan has no places at all; once they run out, the loader hands out the
        // last one again.
        objDest = CookShrimp_LoadFood.Instance.GetPosObj();
        if (objDest != null)
        {
            state = State.touch;
        }
    }

    public override void UpdateTouch()
    {
        if (objDest == null || objDest.IsDestroyed)
        {
            state = State.idle;
            return;
        }

        var target = new Vector2(objDest.Transform.Position.X, objDest.Transform.Position.Y);
        var distance = Vector2.Distance(Position2D, target);
        Transform.Position = new Vector3(MoveTowards(Position2D, target, FlySpeed * Time.DeltaTime), 0f);
        if (distance > 0.01f)
        {
            return;
        }

        originPos = Position2D;
        state = State.wait;
        GetComponent<ClipAnimation>()?.Play();
        // Reported on landing, not on the tap, so a piece still in flight is not yet counted as
        // set up.
        CookDumpling_WorkProgress.Instance.SetupDumpling();
        AudioManager.Instance.PlayEffect("通用动作2");
    }

    public void UpdateAnimation(NotifyEvent evt)
    {
        _ = evt;
        // Notifications after the last look change neither the animation nor the layer.
        if (index >= actNames.Length)
        {
            return;
        }

        bone?.Play(actNames[index], -1);
        var oil = CookShrimp_Pan.Instance.objOil;
        // The first stage uses layer 0, where the piece already lies since its first frame; the
        // second moves it to layer 1. With fewer layers than looks, it stays on the last one.
        if (index < oil.Length)
        {
            Transform.SetParent(oil[index].Transform, true);
        }

        index++;
    }
}
