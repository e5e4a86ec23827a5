/*
 * Takes a press weight from the hand to its slot. Picking it up shows the slot markers and raises
 * its drawing order, and only a hit on its own slot is remembered. A drop on that slot enters the
 * wait state, in which UpdateWait slides the weight along and finally attaches it. The event
 * posted then is what moves Mudjack_Cover on by one clip.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.tofu;

/// <summary>
/// A press weight: while held the slot markers show; dropped on its own slot it slides into place, settles
/// there for good and posts <see cref="postEvent"/>; dropped anywhere else it flies back.
/// </summary>
public class Mudjack_Weights : Common_Item
{
    /// <summary>World units per second at which a released weight slides into its slot.</summary>
    public const float SlideSpeed = 5f;

    public string postEvent = NotificationNames.ADD_WEIGHTS;
    public SceneObject? objDest;
    public int normalOrder;

    private SpriteRenderer? sprite;

    private static ChineseFoodNotificationCenter Center => ChineseFoodNotificationCenter.GetInstance();

    protected override void OnFirstFrame()
    {
        originPos = Position2D;
        state = State.idle;
        sprite = GetComponent<SpriteRenderer>() ?? GetComponentInChildren<SpriteRenderer>();
        // Remembered as the base for the order changes below, which are absolute and so do not add
        // up over repeated drags.
        normalOrder = sprite?.SortingOrder ?? 0;
    }

    public override void TouchDown()
    {
        base.TouchDown();
        Post(NotificationNames.SHOW_POS);
        // With a normal order of 5, the weight draws at 7 while held, at 6 after a miss and at 5
        // again once dropped on its slot.
        SetOrder(normalOrder + 2);
    }

    public override void OnHitEnter(Collider2D collision)
    {
        // Other colliders leave objHit untouched, so brushing past a wrong slot does not count as
        // a hit.
        if (collision.SceneObject == objDest)
        {
            objHit = collision.SceneObject;
        }
    }

    public override void TouchUpOnHit()
    {
        state = State.wait;
        Post(NotificationNames.CLOSE_POS);
        SetOrder(normalOrder);
    }

    public override void TouchUp()
    {
        state = State.idle;
        Post(NotificationNames.CLOSE_POS);
        SetOrder(normalOrder + 1);
    }

    public override void UpdateWait()
    {
        if (objDest == null)
        {
            return;
        }

        var dest = objDest.Transform.Position;
        var target = new Vector2(dest.X, dest.Y);
        // Measured before the move, so arrival is noticed one frame later: at 0.1 s per frame, a
        // distance of 0.8 shrinks to 0.3, then 0, and the next call settles the weight.
        var before = Vector2.Distance(Position2D, target);
        Transform.Position = new Vector3(MoveTowards(Position2D, target, SlideSpeed * Time.DeltaTime), 0);
        if (before > 0.01f)
        {
            return;
        }

        // As a child of the slot with a zero offset, the weight sits exactly on it and follows it
        // from then on.
        Transform.SetParent(objDest.Transform, false);
        Transform.LocalPosition = Vector3.Zero;
        // Leaving the wait state before posting keeps the arrival from being handled again.
        state = State.other;
        Post(postEvent);
        AudioManager.Instance.PlayEffect("剥虾");
    }

    private void SetOrder(int order)
    {
        if (sprite != null)
        {
            sprite.SortingOrder = order;
        }
    }

    private void Post(string name) => Center.PostNotification(new NotifyEvent(name, SceneObject));
}
