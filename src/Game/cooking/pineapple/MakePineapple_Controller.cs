using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.pineapple;

/// <summary>
/// The filling dispenser: a tap drops a ball of filling onto the wrapping spot, where a new cake is made and
/// wrapped by its own drag tools. When a cake is done ("LIGHT_ICON") it leaves and the dispenser is ready for
/// the next, until the icon row is full ("GAME_FINISHED"). The dispenser itself never moves.
/// </summary>
public class MakePineapple_Controller : Common_Item
{
    /// <summary>Seconds a finished cake takes to leave before the next one can be started.</summary>
    public const float LeaveTime = 1f;

    [MayBeEmpty("the cake being wrapped, made at run time")]
    public SceneObject? objMain;
    public SceneObject? objDest;
    public ObjectTemplate? prefObj;
    public ObjectTemplate? prefPineapple;
    public bool finished;

    private EventListenerDelegate? onReady;
    private EventListenerDelegate? onMaking;
    private EventListenerDelegate? onFinished;

    private static ChineseFoodNotificationCenter Center => ChineseFoodNotificationCenter.GetInstance();

    protected override void OnCreated()
    {
        onReady = Ready;
        onMaking = Making;
        onFinished = Finished;
        Center.RegisterObserver(NotificationNames.LIGHT_ICON, onReady);
        Center.RegisterObserver(NotificationNames.READY_MAKE_PINEAPPLE, onMaking);
        Center.RegisterObserver(NotificationNames.GAME_FINISHED, onFinished);
    }

    protected override void OnDestroyed()
    {
        Center.RemoveObserver(NotificationNames.LIGHT_ICON, onReady);
        Center.RemoveObserver(NotificationNames.READY_MAKE_PINEAPPLE, onMaking);
        Center.RemoveObserver(NotificationNames.GAME_FINISHED, onFinished);
    }

    protected override void OnFirstFrame()
    {
        objDest?.SetActive(true);
        originPos = Position2D;
        state = State.idle;
        ShowTapHint();
    }

    /// <summary>A tap on the dispenser: out comes a ball of filling; no more taps until its cake is done.</summary>
    public override void TouchDown()
    {
        if (prefObj != null && objTouch != null)
        {
            var ball = SceneObject.Instantiate(prefObj);
            ball.Transform.Position = objTouch.Transform.Position;
            var mince = ball.GetComponent<MakePineapple_Mince>();
            if (mince == null)
            {
                Log.Error("凤梨馅模板没有MakePineapple_Mince");
            }
            else
            {
                mince.MoveTo(objDest);
            }
        }

        state = State.wait;
        Tips_Touch.Instance.Close();
    }

    public void Making(NotifyEvent evt)
    {
        _ = evt;
        objDest?.SetActive(false);
        if (prefPineapple != null)
        {
            objMain = SceneObject.Instantiate(prefPineapple);
        }

        Center.PostNotification(new NotifyEvent(NotificationNames.START_MAKE_PINEAPPLE, SceneObject));
    }

    /// <summary>A cake is wrapped: it leaves, and a second later the dispenser takes the next tap.</summary>
    public void Ready(NotifyEvent evt)
    {
        var cake = evt.Sender as SceneObject;
        var leave = cake?.GetComponent<ClipAnimation>();
        if (leave == null)
        {
            Log.Warning("包好的凤梨酥没有离开的动画");
        }

        leave?.Play();
        WaitToDoSomething.Instance.DoThis(LeaveTime, () =>
        {
            if (finished || IsDestroyed)
            {
                return;
            }

            if (cake != null && !cake.IsDestroyed)
            {
                SceneObject.Destroy(cake);
            }

            objDest?.SetActive(true);
            state = State.idle;
            ShowTapHint();
        });
    }

    /// <summary>The row is full: the last cake stays where it is.</summary>
    public void Finished(NotifyEvent evt)
    {
        _ = evt;
        if (objMain != null && !objMain.IsDestroyed)
        {
            objMain.GetComponent<ClipAnimation>()?.Stop();
        }

        finished = true;
    }

    private void ShowTapHint()
    {
        if (objTouch != null)
        {
            var p = objTouch.Transform.Position;
            Tips_Touch.Instance.ShowClick(new Vector2(p.X, p.Y + 1f));
        }
    }
}
