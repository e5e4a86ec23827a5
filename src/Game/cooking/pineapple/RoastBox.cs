using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.pineapple;

/// <summary>
/// The oven: shows the door hint once the tray is in, closes on "CLOSE_ROAST_BOX", bakes for 10 seconds when
/// the switch "开关" is pressed with the door closed, then opens and ends the phase. Entry of the baking scene.
/// </summary>
public class RoastBox : Component
{
    public const string SwitchName = "开关";
    public const string Voice = "把凤梨酥放入烤炉烘焙";

    /// <summary>Seconds of game time the cakes bake.</summary>
    public const float RoastTime = 10f;

    public enum State
    {
        idle = 0,
        wait = 1,
        roast = 2,
        finished = 3,
    }

    public int closeOrder;
    public int openOrder;
    public SpriteRenderer? sr;
    public Sprite? spOpen;
    public Sprite? spClose;
    public SceneObject? objHand;
    public State state = State.idle;

    private EventListenerDelegate? onClose;
    private EventListenerDelegate? onStartClose;

    private static ChineseFoodNotificationCenter Center => ChineseFoodNotificationCenter.GetInstance();

    protected override void OnCreated()
    {
        onClose = Close;
        onStartClose = StartClose;
        Center.RegisterObserver(NotificationNames.CLOSE_ROAST_BOX, onClose);
        Center.RegisterObserver(NotificationNames.SETUP_PINEAPPLE, onStartClose);
    }

    protected override void OnDestroyed()
    {
        Center.RemoveObserver(NotificationNames.CLOSE_ROAST_BOX, onClose);
        Center.RemoveObserver(NotificationNames.SETUP_PINEAPPLE, onStartClose);
    }

    protected override void OnFirstFrame()
    {
        SushiMakeTimer.Instance.StartTimer();
        SceneLoader.Instance.ShowScene();
        VoiceManager.Instance?.PlayVoices(Voice);
    }

    /// <summary>The tray is in: the hand shows where to close the door.</summary>
    public void StartClose(NotifyEvent evt)
    {
        _ = evt;
        objHand?.SetActive(true);
    }

    public void Close(NotifyEvent evt)
    {
        _ = evt;
        Show(spClose, closeOrder);
        objHand?.SetActive(false);
        state = State.wait;
        if (SceneObject.Find(SwitchName) is { } button)
        {
            var p = button.Transform.Position;
            Tips_Touch.Instance.ShowClick(new Vector2(p.X, p.Y + 1f));
        }

        AudioManager.Instance.PlayEffect("关门");
    }

    /// <summary>The oven switch: every press clicks; only a closed, idle oven starts baking.</summary>
    public void StartRoast()
    {
        AudioManager.Instance.PlayEffect("按钮");
        if (state != State.wait)
        {
            return;
        }

        Tips_Touch.Instance.Close();
        WaitToDoSomething.Instance.DoThis(RoastTime, () =>
        {
            if (!IsDestroyed)
            {
                RoastFinished();
            }
        });
        UI_Countdown.Instance.Run();
        state = State.roast;
    }

    public void RoastFinished()
    {
        Show(spOpen, openOrder);
        Center.PostNotification(new NotifyEvent(NotificationNames.ROAST_FINISHED, SceneObject));
        state = State.finished;
        Center.PostNotification(new NotifyEvent(NotificationNames.GAME_FINISHED, SceneObject));
    }

    private void Show(Sprite? sprite, int order)
    {
        if (sr == null)
        {
            return;
        }

        sr.Sprite = sprite;
        sr.SortingOrder = order;
    }
}
