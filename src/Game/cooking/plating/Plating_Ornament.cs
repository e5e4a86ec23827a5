using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.plating;

/// <summary>
/// A garnish or food piece to drag onto a marker of the plate. Held, it draws above its neighbours and the
/// guide outlines show; dropped on a marker it glides there, settles with its clip and takes the marker away,
/// so nothing else can land on the same place.
/// </summary>
public class Plating_Ornament : Common_Item
{
    /// <summary>World units per second of the glide onto a marker.</summary>
    public const float SetupSpeed = 5f;

    /// <summary>Names of the garnishes whose placing sounds like a garnish (the rest sound like food).</summary>
    public static readonly string[] GarnishNames = { "装饰", "装饰 (1)" };

    public string touchDownEventType = string.Empty;
    public string touchUpEventType = string.Empty;
    public string setupEventType = NotificationNames.SETUP_ORNAMENT;
    public SpriteRenderer? sr;
    [MayBeEmpty("a piece may settle without a bounce")]
    public ClipAnimation? animationSetup;
    [MayBeEmpty("without looks to choose from it keeps its sprite")]
    public Sprite[] spOrnaments = Array.Empty<Sprite>();
    public int originOrder;

    /// <summary>When set, the hints over the pieces come one at a time in this order instead of all at once.</summary>
    [MayBeEmpty("without it each piece shows its own hint from the start")]
    public Plating_HintOrder? hintOrder;

    /// <summary>Place in the hint order: lower first (the dish's pieces, then its sides, then the garnishes).</summary>
    public int hintRank;

    protected override void OnFirstFrame()
    {
        originPos = Position2D;
        if (sr != null)
        {
            if (spOrnaments.Length > 0)
            {
                sr.Sprite = spOrnaments[GameRandom.Range(0, spOrnaments.Length)];
            }

            originOrder = sr.SortingOrder;
        }

        TouchUp();
        if (hintOrder is { IsDestroyed: false })
        {
            hintOrder.Join(this);
        }
        else
        {
            Tips_Touch.Instance.ShowClicksOnPos(originPos, new Vector2(0f, 1f), SceneObject.Name);
        }
    }

    public override void TouchDown()
    {
        base.TouchDown();
        SetOrder(originOrder + 2);
        Post(touchDownEventType);
    }

    public override void TouchUp()
    {
        state = State.idle;
        Post(touchUpEventType);
    }

    public override void TouchUpOnHit()
    {
        SetOrder(originOrder);
        state = State.wait;
    }

    public override void UpdateWait()
    {
        if (objHit == null || objHit.IsDestroyed)
        {
            // Someone else took the place first: back to the start.
            objHit = null;
            state = State.idle;
            return;
        }

        var target = new Vector2(objHit.Transform.Position.X, objHit.Transform.Position.Y);
        var distance = Vector2.Distance(Position2D, target);
        Transform.Position = new Vector3(MoveTowards(Position2D, target, SetupSpeed * Time.DeltaTime), 0f);
        if (distance > 0.01f)
        {
            return;
        }

        Post(setupEventType);
        state = State.other;
        animationSetup?.Play();
        Post(touchUpEventType);
        DisableCollider(objTouch);
        DisableCollider(objHit);
        SetOrder(originOrder);
        SceneObject.Destroy(objHit);
        AudioManager.Instance.PlayEffect(GarnishNames.Contains(SceneObject.Name) ? "摆放装饰" : "摆放菜品");
        if (hintOrder == null)
        {
            Tips_Touch.Instance.CloseOneTip(SceneObject.Name);
        }
    }

    private static void DisableCollider(SceneObject? obj)
    {
        if (obj?.GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = false;
        }
    }

    private void SetOrder(int order)
    {
        if (sr != null)
        {
            sr.SortingOrder = order;
        }
    }

    private void Post(string name)
    {
        if (!string.IsNullOrEmpty(name))
        {
            ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(name, SceneObject));
        }
    }
}
