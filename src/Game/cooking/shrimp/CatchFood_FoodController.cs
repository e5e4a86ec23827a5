/*
 * Launches an egg from a random side with one physics throw and settles it as cracked or broken.
 * The first frame places and pushes the body, and each later frame shows or withdraws the finger
 * hint depending on the inherited objHit. A tap picks the result from objHit, freezes the egg and
 * delays the notification until the Put animation has run. Touching the wall posts the broken
 * result at once. State.wait links the two endings: once a tap has set it, the wall no longer
 * reports the egg.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.shrimp;

/// <summary>
/// An egg thrown past the bowl, tumbling. Tapped while it is over the bowl it cracks in ("HIT_EGG"); tapped
/// elsewhere, or lost against a wall, it breaks ("EGG_BROKEN") and another egg is thrown.
/// </summary>
public class CatchFood_FoodController : Common_Item
{
    public const string WallTag = "消除墙";
    public const string PutAnimation = "Put";

    /// <summary>Where the finger hint sits beside an egg over the bowl.</summary>
    public static readonly Vector2 HintOffset = new(1.5f, -1.2f);

    public SkeletalAnimation? boneFail;
    public SkeletalAnimation? bone;

    [MayBeEmpty("taken on its first frame")]
    public Rigidbody2D? rb;

    /// <summary>
    /// Remembers that this egg opened the finger, so that Close is called once when the egg leaves
    /// the bowl and not on each frame without a hit.
    /// </summary>
    private bool hintShown;

    protected override void OnFirstFrame()
    {
        rb = GetComponent<Rigidbody2D>();
        // The side of the throw: with s = 1 the egg starts at x = -12 and is pushed right, with s
        // = -1 it starts at x = 12 and is pushed left.
        var s = GameRandom.Range(0, 2) == 0 ? 1 : -1;
        var p = Transform.Position;
        Transform.Position = new Vector3(-12f * s, -2.7f, p.Z);
        var scale = Transform.LocalScale;
        // Taking the absolute value first makes the facing depend on s alone, whatever sign the
        // scale came with.
        Transform.LocalScale = scale with { X = -MathF.Abs(scale.X) * s };
        var r1 = GameRandom.Range(50, 100);
        var r2 = GameRandom.Range(25, 50);
        var r3 = GameRandom.Range(-18000, 18000);
        rb?.AddForce(new Vector2(r1 * s * 100, r2 * 100));
        rb?.AddTorque(r3);
        boneFail?.SceneObject.SetActive(false);
        state = State.idle;
        AudioManager.Instance.PlayEffect("飞");
    }

    public override void FrameUpdate()
    {
        if (state == State.idle || state == State.touch)
        {
            if (objHit != null)
            {
                Tips_Touch.Instance.ShowFinger1(Position2D, HintOffset, 0f);
                hintShown = true;
            }
            else if (hintShown)
            {
                Tips_Touch.Instance.Close();
                hintShown = false;
            }
        }

        base.FrameUpdate();
    }

    // It flies only by the throw.
    public override void UpdateBack()
    {
    }

    public override void TouchDown()
    {
        Tips_Touch.Instance.Close();
        hintShown = false;
        Transform.LocalRotation = 0f;
        string notify;
        if (objHit != null)
        {
            // The result is fixed here, before objHit is cleared, because the delayed callback
            // posts whatever was chosen at the moment of the tap.
            notify = NotificationNames.HIT_EGG;
            var bowl = objHit.Transform.Position;
            Transform.Position = new Vector3(bowl.X, bowl.Y + 3f, Transform.Position.Z);
            AudioManager.Instance.PlayEffect("打鸡蛋声音");
            objHit = null;
        }
        else
        {
            notify = NotificationNames.EGG_BROKEN;
            boneFail?.SceneObject.SetActive(true);
            AudioManager.Instance.PlayEffect("鸡蛋打错位置");
        }

        // Must be set before the delay starts: TriggerEnter checks it, so a wall contact during
        // the animation can't post a second result.
        state = State.wait;
        bone?.Play(PutAnimation, 1);
        if (rb != null)
        {
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0f;
            rb.Constraints = RigidbodyConstraints2D.FreezeAll;
        }

        // Waits for one run of the Put animation, or 0 seconds without a skeleton. The egg may be
        // destroyed in the meantime, hence the check inside.
        WaitToDoSomething.Instance.DoThis(bone?.Duration(PutAnimation) ?? 0f, () =>
        {
            if (IsDestroyed)
            {
                return;
            }

            if (objHit != null)
            {
                AudioManager.Instance.PlayEffect("沾蛋液");
            }

            ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(notify, SceneObject));
            SceneObject.Destroy(SceneObject);
        });
    }

    public override void TriggerEnter(Collider2D collision)
    {
        base.TriggerEnter(collision);
        if (collision.Tag == WallTag && state != State.wait && !IsDestroyed)
        {
            if (hintShown)
            {
                Tips_Touch.Instance.Close();
            }

            ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.EGG_BROKEN, SceneObject));
            SceneObject.Destroy(SceneObject);
        }
    }
}
