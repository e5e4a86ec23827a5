/*
 * Takes one food item through idle, move and wait, in that order only. MoveTo starts the flight,
 * OnFrame advances it through Fly, and landing reports to CookDumpling_WorkProgress, which counts
 * the items down before the fire can be lit. After that, each frame copies the controller's
 * progress into the overlay's alpha.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.dumplingcook;

/// <summary>One food item that flies into the pan when tapped, then shows its cooked look as the bar fills.</summary>
public class CookDumpling_Dumpling : Component
{
    /// <summary>World units per second of the flight into the pan.</summary>
    public const float FlySpeed = 15f;

    public enum State
    {
        idle = 0,
        move = 1,
        wait = 2,
    }

    /// <summary>The cooked overlay drawn over the item.</summary>
    [MayBeEmpty("items with no cooked look, such as the noodle bowls, have none")]
    public SpriteRenderer? img;
    public bool destroyOnDest;
    public State state = State.idle;
    [MayBeEmpty("given by the controller when the item is tapped")]
    public SceneObject? objDest;

    /// <summary>The item's own tap button.</summary>
    public WorldButton? button;

    /// <summary>The tap button of the item.</summary>
    public void MoveTo(SceneObject destination)
    {
        AudioManager.Instance.PlayEffect("按钮");
        // Only the first tap starts a flight; a later one would send a landed item off again and
        // have it counted twice.
        if (state != State.idle)
        {
            return;
        }

        objDest = destination;
        state = State.move;
        if (button != null)
        {
            button.interactable = false;
        }
    }

    protected override void OnFrame()
    {
        switch (state)
        {
            case State.move:
                Fly();
                break;
            case State.wait:
                if (img != null)
                {
                    img.Color = new Color(1, 1, 1, CookDumpling_WorkProgress.Instance.GetProgress());
                }

                break;
        }
    }

    private void Fly()
    {
        if (objDest == null || objDest.IsDestroyed)
        {
            return;
        }

        var here = new Vector2(Transform.Position.X, Transform.Position.Y);
        var there = new Vector2(objDest.Transform.Position.X, objDest.Transform.Position.Y);
        var distance = Vector2.Distance(here, there);
        var step = FlySpeed * Time.DeltaTime;
        // At 0.02 s per frame a step is 0.3 units, so from 0.2 away the item snaps onto the
        // target. This branch also takes distance 0, which must not reach the division.
        var next = distance <= step ? there : here + ((there - here) / distance * step);
        Transform.Position = new Vector3(next, 0);
        // The distance was measured before this frame's move, so an item that has just snapped
        // into place lands on the next frame.
        if (distance > 0.01f)
        {
            return;
        }

        state = State.wait;
        CookDumpling_WorkProgress.Instance.SetupDumpling();
        ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.SETUP_NOODLE, SceneObject));
        if (destroyOnDest)
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
