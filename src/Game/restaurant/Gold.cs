/*
 * Runs one coin through a small state machine, from its appearance to its place in the saved
 * total. OnFirstFrame starts the pop-up, and a delayed call makes the coin idle; OnFrame then
 * polls for a tap in idle and moves the coin in beTouch, doing nothing in the other states. A tap
 * leads through a short wait to the flight, and arrival credits GoldManager, tells ResturantRole
 * and destroys the object.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.restaurant;

/// <summary>A coin the customer pays: it pops up, waits for a tap and flies into the gold counter.</summary>
public class Gold : Component
{
    /// <summary>World units per second of the flight to the counter.</summary>
    public const float FlySpeed = 20f;

    public enum GoldState
    {
        /// <summary>
        /// Also the state between a tap and the flight, where OnFrame does nothing, so further taps
        /// are ignored.
        /// </summary>
        wait = 0,
        appear = 1,
        idle = 2,
        beTouch = 3,
        beSave = 4,
    }

    public LayerMask mask = Physics2D.AllLayers;
    public SceneObject? objTouch;
    public Animator? animator;
    public GoldState goldState = GoldState.wait;
    public SceneObject? objGoldBag;

    private readonly TouchAreaMark touchMark = new();

    protected override void OnFirstFrame()
    {
        animator?.SetInteger("state", 0);
        goldState = GoldState.appear;
        AudioManager.Instance.PlayEffect("金币出现");
        Invoke(
            () =>
            {
                animator?.SetInteger("state", 2);
                goldState = GoldState.idle;
            },
            0.5f);
    }

    protected override void OnFrame()
    {
        switch (goldState)
        {
            case GoldState.idle:
                UpdateIdle();
                break;
            case GoldState.beTouch:
                UpdateFlight();
                break;
        }
    }

    private void UpdateIdle()
    {
        touchMark.Keep(objTouch);
        if (!Input.PointerUp)
        {
            return;
        }

        // The release point counts only if the picked object is objTouch itself; a hit on anything
        // else leaves the coin idle for another try.
        var world = ScreenMapping.ScreenToWorld(Input.PointerPosition);
        var hit = AssistMode.PickAt(new Vector2(world.X, world.Y), mask);
        if (hit == null || objTouch == null || hit.SceneObject != objTouch)
        {
            return;
        }

        Log.Info("点中" + objTouch.Name);
        animator?.SetInteger("state", 0);
        AudioManager.Instance.PlayEffect("通用动作2");
        goldState = GoldState.wait;
        // The target is read when the 0.25 s are over, just before beTouch lets OnFrame start the
        // flight.
        Invoke(
            () =>
            {
                objGoldBag = GoldManager.Instance.GoldTarget;
                goldState = GoldState.beTouch;
            },
            0.25f);
    }

    private void UpdateFlight()
    {
        if (objGoldBag == null)
        {
            return;
        }

        var p = Transform.Position;
        var from = new Vector2(p.X, p.Y);
        // Worked out anew each frame, because a UI icon's world position shifts when the camera
        // moves.
        var target = GoldManager.WorldPositionOf(objGoldBag);
        // Measured before this frame's step, so the coin is collected on the frame after it comes
        // within 0.01 units. At 0.05 s a frame the step is 20 * 0.05 = 1 unit.
        var before = Vector2.Distance(from, target);
        var next = flow.CustumerAnimation.MoveTowards(from, target, FlySpeed * Time.DeltaTime);
        Transform.Position = new Vector3(next, 0f);
        if (before > 0.01f)
        {
            return;
        }

        GoldManager.Instance.AddGold(1);
        ResturantRole.Instance.RemoveGold();
        AudioManager.Instance.PlayEffect("金币收到工具栏");
        goldState = GoldState.beSave;
        SceneObject.Destroy(SceneObject);
    }
}
