using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Game.framework;

/// <summary>
/// Base of every tool and ingredient the player grabs: a state machine over <see cref="State"/> that picks the
/// item when a touch goes down on <see cref="objTouch"/>'s collider, makes it follow the finger, remembers the
/// target of tag <see cref="hitTag"/> it overlaps, and on release calls <see cref="TouchUpOnHit"/> or
/// <see cref="TouchUp"/>. Idle items glide home to <see cref="originPos"/>. Subclasses override the steps.
/// </summary>
public class Common_Item : Component
{
    /// <summary>World units per second of game time at which an idle item returns home.</summary>
    public const float BackSpeed = 30f;

    public enum State
    {
        disable = 0,
        idle = 1,
        touch = 2,
        wait = 3,
        other = 4,
    }

    public SceneObject? objTouch;

    /// <summary>Layers considered when picking the touch area (scene data sets it; unset, it is the ordinary ray's layers).</summary>
    public LayerMask mask = Physics2D.DefaultRaycastLayers;

    public string? hitTag;
    [MayBeEmpty("the target the item overlaps now, if any")]
    public SceneObject? objHit;
    public State state = State.disable;
    public Vector2 dis;
    public Vector2 originPos;

    private readonly TouchAreaMark touchMark = new();

    /// <summary>The primary pointer in world units (through the main camera).</summary>
    protected static Vector2 PointerWorld
    {
        get
        {
            var w = ScreenMapping.ScreenToWorld(Input.PointerPosition);
            return new Vector2(w.X, w.Y);
        }
    }

    /// <summary>Keeps <see cref="objTouch"/> at assist mode's pick scale; the idle state does it every frame.</summary>
    protected void KeepTouchAreaMarked() => touchMark.Keep(objTouch);

    protected Vector2 Position2D => new(Transform.Position.X, Transform.Position.Y);

    protected override void OnFrame() => FrameUpdate();

    protected override void OnTriggerBegin(Collider2D other) => TriggerEnter(other);

    protected override void OnTriggerEnd(Collider2D other) => TriggerExit(other);

    public virtual void FrameUpdate()
    {
        switch (state)
        {
            case State.disable:
                UpdateDisable();
                break;
            case State.idle:
                UpdateIdle();
                break;
            case State.touch:
                UpdateTouch();
                break;
            case State.wait:
                UpdateWait();
                break;
            case State.other:
                UpdateOther();
                break;
        }
    }

    public virtual void UpdateIdle()
    {
        UpdateBack();
        KeepTouchAreaMarked();
        if (!Input.PointerDown || Time.TimeScale == 0)
        {
            return;
        }

        // In the orthographic view the camera ray through the pointer is a point query; the topmost collider
        // wins, touch areas grown in assist mode.
        var hit = AssistMode.PickAt(PointerWorld, mask);
        if (hit != null && objTouch != null && hit.SceneObject == objTouch)
        {
            TouchDown();
        }
    }

    public virtual void UpdateBack()
    {
        var next = MoveTowards(Position2D, originPos, BackSpeed * Time.DeltaTime);
        Transform.Position = new Vector3(next, 0);
    }

    public virtual void TouchDown()
    {
        dis = PointerWorld - Position2D;
        state = State.touch;
    }

    public virtual void UpdateTouch()
    {
        FollowMouse();
        if (!Input.PointerUp)
        {
            return;
        }

        if (objHit != null)
        {
            TouchUpOnHit();
        }
        else
        {
            TouchUp();
        }
    }

    public virtual void FollowMouse() => Transform.Position = new Vector3(PointerWorld - dis, 0);

    public virtual void Idle() => state = State.idle;

    public virtual void TouchUp() => state = State.idle;

    public virtual void TouchUpOnHit()
    {
    }

    public virtual void UpdateWait()
    {
    }

    public virtual void UpdateDisable()
    {
    }

    public virtual void UpdateOther()
    {
    }

    public virtual void OnHitEnter(Collider2D collision) => objHit = collision.SceneObject;

    public virtual void OnHitExit(Collider2D collision)
    {
        if (objHit == collision.SceneObject)
        {
            objHit = null;
        }
    }

    public virtual void TriggerEnter(Collider2D collision)
    {
        if (collision.Tag == hitTag)
        {
            OnHitEnter(collision);
        }
    }

    public virtual void TriggerExit(Collider2D collision)
    {
        if (collision.Tag == hitTag)
        {
            OnHitExit(collision);
        }
    }

    /// <summary>A straight step of at most <paramref name="maxStep"/> that lands exactly on the target.</summary>
    protected static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var delta = to - from;
        var distance = delta.Length();
        if (distance <= maxStep || distance == 0)
        {
            return to;
        }

        return from + (delta / distance * maxStep);
    }
}
