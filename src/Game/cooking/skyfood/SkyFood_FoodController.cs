using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.skyfood;

/// <summary>
/// An ingredient thrown through the air: each tap plays its next slicing animation; the last one records it
/// by <see cref="skyFoodName"/>, holds it still for half a second and then lights an icon. It moves only by
/// physics and vanishes unrecorded when it falls into the area tagged <see cref="Common_Item.hitTag"/>.
/// </summary>
public class SkyFood_FoodController : Common_Item
{
    /// <summary>How long a sliced ingredient stays on screen before its icon lights, in seconds.</summary>
    public const float SlicedWait = 0.5f;

    /// <summary>Where a throw starts: x is mirrored by the side it comes from.</summary>
    public static readonly Vector2 ThrowStart = new(-12f, -2.7f);

    public string skyFoodName = string.Empty;
    public SkeletalAnimation? bone;
    public string[] actNames = Array.Empty<string>();
    public int index;
    [MayBeEmpty("taken on its first frame")]
    public Rigidbody2D? rb;

    private EventListenerDelegate? finished;

    /// <summary>True once every slice is done (the name is recorded).</summary>
    public bool IsSliced => actNames.Length > 0 && index >= actNames.Length;

    protected override void OnCreated()
    {
        finished = Destroy;
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(NotificationNames.GAME_FINISHED, finished);
    }

    protected override void OnFirstFrame()
    {
        rb = GetComponent<Rigidbody2D>();
        var s = GameRandom.Range(0, 2) == 0 ? 1 : -1;
        var z = Transform.Position.Z;
        Transform.Position = new Vector3(ThrowStart.X * s, ThrowStart.Y, z);
        var r1 = GameRandom.Range(50, 100);
        var r2 = GameRandom.Range(25, 50);
        rb?.AddForce(new Vector2(r1 * s * 100, r2 * 100));
        state = State.idle;
        AudioManager.Instance.PlayEffect("飞");
    }

    protected override void OnDestroyed()
    {
        if (finished != null)
        {
            ChineseFoodNotificationCenter.GetInstance().RemoveObserver(NotificationNames.GAME_FINISHED, finished);
        }
    }

    // It never follows the finger and never flies home: the throw alone moves it.
    public override void FollowMouse()
    {
    }

    public override void UpdateBack()
    {
    }

    public override void TouchUp()
    {
        if (index < actNames.Length)
        {
            bone?.Play(actNames[index], 1);
        }

        index++;
        AudioManager.Instance.PlayEffect("空中切东西");
        if (index < actNames.Length)
        {
            state = State.idle;
            return;
        }

        CookingDish.AddSkyFood(skyFoodName);
        if (rb != null)
        {
            rb.Velocity = Vector2.Zero;
            rb.AngularVelocity = 0f;
            rb.Constraints = RigidbodyConstraints2D.FreezeAll;
        }

        GetComponent<ClipAnimation>()?.Play();
        state = State.wait;
        WaitToDoSomething.Instance.DoThis(SlicedWait, () =>
        {
            // NotificationNames.GAME_FINISHED may have swept it away during the wait: then no icon is owed.
            if (IsDestroyed || SceneObject.IsDestroyed)
            {
                return;
            }

            ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.LIGHT_ICON, SceneObject));
            SceneObject.Destroy(SceneObject);
        });
    }

    public override void OnHitEnter(Collider2D collision)
    {
        _ = collision;
        SceneObject.Destroy(SceneObject);
    }

    public void Destroy(NotifyEvent evt)
    {
        _ = evt;
        SceneObject.Destroy(SceneObject);
    }
}
