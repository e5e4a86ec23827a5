using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.pineapple;

/// <summary>
/// The tray of cakes, pushed up into the oven. Only upward finger motion counts, and it adds up across
/// separate pushes; a released tray that is not yet in slides back down.
/// </summary>
public class Roast_Dish : Common_Item
{
    /// <summary>World units of upward push that put the tray in.</summary>
    public float maxMoveDis;

    public Vector2 startPos;
    public float curMoveDis;

    protected override void OnFirstFrame()
    {
        originPos = Position2D;
        state = State.idle;
        var at = objTouch?.Transform.Position ?? Transform.Position;
        Tips_Touch.Instance.Show(new Vector2(at.X, at.Y), MoveType.up);
    }

    public override void TouchDown()
    {
        base.TouchDown();
        startPos = PointerWorld;
    }

    public override void UpdateTouch()
    {
        var finger = PointerWorld;
        var dy = finger.Y - startPos.Y;
        if (dy > 0)
        {
            curMoveDis += dy;
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, Math.Min(p.Y + dy, originPos.Y + maxMoveDis), 0);
            if (curMoveDis >= AssistMode.Length(maxMoveDis))
            {
                PutIn();
            }
        }

        startPos = finger;
        if (Input.PointerUp && state == State.touch)
        {
            state = State.idle;
        }
    }

    /// <summary>In the oven: a tray counted in before it reached the top slides the rest of the way.</summary>
    public override void UpdateWait()
    {
        var top = originPos with { Y = originPos.Y + maxMoveDis };
        Transform.Position = new Vector3(MoveTowards(Position2D, top, BackSpeed * Time.DeltaTime), 0);
    }

    private void PutIn()
    {
        Tips_Touch.Instance.Close();
        AudioManager.Instance.PlayEffect("碟子");
        ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.SETUP_PINEAPPLE, SceneObject));
        state = State.wait;
        if (objTouch?.GetComponent<Collider2D>() is { } touch)
        {
            touch.Enabled = false;
        }
    }
}
