using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.tofu;

/// <summary>
/// The skimming scoop: dragged onto a bubble it scoops it and waits; each removed bubble sends it home.
/// After the last one it posts NotificationNames.ADD_SOY and can no longer be picked up.
/// </summary>
public class CookSoyBean_Scoop : Common_Item
{
    /// <summary>Where the scoop sits relative to the bubble it scoops.</summary>
    public static readonly Vector2 ScoopOffset = new(0.5f, 1.0f);

    public ClipAnimation? animationScoop;
    public int bubbleCount = 3;

    private EventListenerDelegate? onRemove;

    private static ChineseFoodNotificationCenter Center => ChineseFoodNotificationCenter.GetInstance();

    protected override void OnFirstFrame()
    {
        originPos = Position2D;
        state = State.idle;
        onRemove = RemoveBubble;
        Center.RegisterObserver(NotificationNames.REMOVE_BUBBLE, onRemove);
        VoiceManager.Instance?.PlayVoices("拖动勺子打起泡泡");
    }

    protected override void OnDestroyed() => Center.RemoveObserver(NotificationNames.REMOVE_BUBBLE, onRemove);

    public override void TouchDown()
    {
        base.TouchDown();
        objTouch?.SetActive(false);
    }

    public override void TouchUp()
    {
        state = State.idle;
        objTouch?.SetActive(true);
    }

    public override void OnHitEnter(Collider2D collision)
    {
        if (state != State.touch)
        {
            return;
        }

        objHit = collision.SceneObject;
        var p = objHit.Transform.Position;
        Transform.Position = new Vector3(new Vector2(p.X, p.Y) + ScoopOffset, 0);
        animationScoop?.Play();
        objHit.GetComponent<CookSoyBean_Bubble>()?.Scoop();
        state = State.wait;
        AudioManager.Instance.PlayEffect("捡起");
    }

    public void RemoveBubble(NotifyEvent evt)
    {
        bubbleCount -= 1;
        state = State.idle;
        if (bubbleCount > 0)
        {
            objTouch?.SetActive(true);
        }
        else
        {
            Center.PostNotification(new NotifyEvent(NotificationNames.ADD_SOY, SceneObject));
        }
    }
}
