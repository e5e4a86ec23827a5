/*
 * Moves the knife by touch and reacts to cuts that are detected elsewhere. CutFood_FoodController
 * recognises the knife by its tag and posts the cutting notification, which makes Cut play the
 * animation and sound here. The game-finished notification puts the knife in its disabled state.
 * The first frame also opens the scene: it shows the drag hint, starts the timer and calls
 * ShowScene.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.celery;

/// <summary>
/// The big knife over the board. Only its height follows the finger, within [<see cref="minY"/>,
/// <see cref="maxY"/>]; released, it stays where it was let go. Its colliders are tagged "刀具".
/// </summary>
public class CutFood_KnifeController : Common_Item
{
    public const string KnifeTag = "刀具";

    /// <summary>Where the knife rests before its first touch.</summary>
    public static readonly Vector2 RestPosition = new(0, 2.5f);

    public static readonly Vector2 HintFrom = new(1, 2.5f);
    public static readonly Vector2 HintTo = new(1, -4f);
    public const float HintSeconds = 1.5f;

    public SkeletalAnimation? bone;
    public float minY;
    public float maxY;

    private EventListenerDelegate? onCut;
    private EventListenerDelegate? onFinished;

    private static ChineseFoodNotificationCenter Center => ChineseFoodNotificationCenter.GetInstance();

    public override void TouchDown()
    {
        base.TouchDown();
        Finger_Tips.Instance.CloseFinger();
    }

    public override void FollowMouse()
    {
        // The offset dis.Y comes off before clamping: a pointer at 1 with an offset of 0.5 puts
        // the knife at 0.5, limits allowing. minY must not exceed maxY, or Math.Clamp throws.
        var y = Math.Clamp(PointerWorld.Y - dis.Y, minY, maxY);
        Transform.Position = new Vector3(Transform.Position.X, y, 0);
    }

    public override void TouchUp()
    {
        // The release point becomes the new origin, replacing RestPosition.
        originPos = Position2D;
        state = State.idle;
    }

    public void Cut(NotifyEvent evt)
    {
        _ = evt;
        bone?.Play("Cut", 1);
        AudioManager.Instance.PlayEffect("切");
    }

    public void Disable(NotifyEvent evt)
    {
        _ = evt;
        state = State.disable;
    }

    protected override void OnFirstFrame()
    {
        state = State.idle;
        originPos = RestPosition;
        // The delegates are kept in fields so that OnDestroyed removes the same ones that are
        // registered here.
        onCut = Cut;
        onFinished = Disable;
        Center.RegisterObserver(NotificationNames.CUT_FOOD_CUTTING, onCut);
        Center.RegisterObserver(NotificationNames.GAME_FINISHED, onFinished);
        Finger_Tips.Instance.ShowFinger(HintFrom, HintTo, HintSeconds, true);
        SushiMakeTimer.Instance.StartTimer();
        SceneLoader.Instance.ShowScene();
    }

    protected override void OnDestroyed()
    {
        Center.RemoveObserver(NotificationNames.CUT_FOOD_CUTTING, onCut);
        Center.RemoveObserver(NotificationNames.GAME_FINISHED, onFinished);
    }
}
