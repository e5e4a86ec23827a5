using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.celery;

/// <summary>
/// A celery stalk: pushed in from the right, it slides until <see cref="minX"/> and lies still under the knife as
/// a trigger. The knife coming down on it cuts its head off; the knife met while it still slides is a failure.
/// Either way the stalk comes again a second later.
/// </summary>
public class CutFood_FoodController : Component
{
    public enum State
    {
        idle = 0,
        move = 1,
        wait = 2,
        hit = 3,
    }

    /// <summary>The launch push (to the left and up), in force units over one physics step.</summary>
    public static readonly Vector2 Push = new(-15000f, 6500f);

    public const string FailVoice = "哎呀芹菜撞到刀柄了";
    public const string IdleAnimation = "Idle_before";

    /// <summary>Seconds from a cut or a failure to the next stalk.</summary>
    public const float Pause = 1f;

    public SkeletalAnimation? boneFail;
    public SkeletalAnimation? bone;
    public string cutAnimationName = string.Empty;
    public string hitAnimationName = string.Empty;
    public float minX;
    public BoxCollider2D? box;
    public Rigidbody2D? rb;
    public Vector2 originPos;
    public State state = State.idle;

    private EventListenerDelegate? onFinished;

    private static ChineseFoodNotificationCenter Center => ChineseFoodNotificationCenter.GetInstance();

    /// <summary>Back to the start and launched again, whole.</summary>
    public void Init()
    {
        Transform.Position = new Vector3(originPos, 0);
        if (box != null)
        {
            box.Enabled = true;
            box.IsTrigger = false;
        }

        if (rb != null)
        {
            rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
            rb.Velocity = Vector2.Zero;
            rb.AddForce(Push);
        }

        state = State.move;
        bone?.Play(IdleAnimation, 1);
        boneFail?.SceneObject.SetActive(false);
    }

    public void Disable(NotifyEvent evt)
    {
        _ = evt;
        SceneObject.SetActive(false);
    }

    protected override void OnCreated()
    {
        onFinished = Disable;
        Center.RegisterObserver(NotificationNames.GAME_FINISHED, onFinished);
    }

    protected override void OnFirstFrame()
    {
        var p = Transform.Position;
        originPos = new Vector2(p.X, p.Y);
        rb ??= GetComponent<Rigidbody2D>();
        box ??= GetComponent<BoxCollider2D>();
        rb?.AddForce(Push);
        state = State.move;
    }

    protected override void OnPhysicsStep()
    {
        if (state != State.move || Transform.Position.X > minX)
        {
            return;
        }

        Transform.Position = new Vector3(minX, Transform.Position.Y, 0);
        if (rb != null)
        {
            rb.Velocity = Vector2.Zero;
            rb.Constraints = RigidbodyConstraints2D.FreezeAll;
        }

        if (box != null)
        {
            box.IsTrigger = true;
        }

        state = State.wait;
    }

    protected override void OnCollisionBegin(Collision2D collision)
    {
        // A stalk already failing or cut does not fail again (it would be relaunched twice).
        if (collision.SceneObject.Tag != CutFood_KnifeController.KnifeTag || state == State.hit)
        {
            return;
        }

        VoiceManager.Instance?.PlayVoices(FailVoice);
        state = State.hit;
        if (hitAnimationName.Length > 0)
        {
            bone?.Play(hitAnimationName, 1);
        }

        boneFail?.SceneObject.SetActive(true);
        AudioManager.Instance.PlayEffect("撞击");
        WaitToDoSomething.Instance.DoThis(Pause, Init);
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (other.Tag != CutFood_KnifeController.KnifeTag || state != State.wait)
        {
            return;
        }

        state = State.hit;
        if (box != null)
        {
            box.Enabled = false;
        }

        if (cutAnimationName.Length > 0)
        {
            bone?.Play(cutAnimationName, 1);
        }

        Center.PostNotification(new NotifyEvent(NotificationNames.CUT_FOOD_CUTTING, SceneObject));
        WaitToDoSomething.Instance.DoThis(Pause, () =>
        {
            Center.PostNotification(new NotifyEvent(NotificationNames.LIGHT_ICON, SceneObject));
            Init();
        });
    }

    protected override void OnDestroyed() => Center.RemoveObserver(NotificationNames.GAME_FINISHED, onFinished);
}
