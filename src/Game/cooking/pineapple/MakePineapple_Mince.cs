using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.pineapple;

/// <summary>A ball of filling on its way to the wrapping spot; on arrival it says so and is gone.</summary>
public class MakePineapple_Mince : Component
{
    /// <summary>World units per second of game time.</summary>
    public const float Speed = 15f;

    [MayBeEmpty("given by the dispenser when the ball is made; empty, the ball stays put")]
    public SceneObject? objDest;

    public void MoveTo(SceneObject? obj) => objDest = obj;

    protected override void OnFrame()
    {
        if (objDest == null || IsDestroyed)
        {
            return;
        }

        var here = new Vector2(Transform.Position.X, Transform.Position.Y);
        var dest = new Vector2(objDest.Transform.Position.X, objDest.Transform.Position.Y);
        var distance = Vector2.Distance(here, dest);
        var step = Speed * Time.DeltaTime;
        var next = distance <= step ? dest : here + ((dest - here) / distance * step);
        Transform.Position = new Vector3(next, 0);

        // the distance before this frame's move decides arrival
        if (distance <= 0.01f)
        {
            objDest = null;
            ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.READY_MAKE_PINEAPPLE, SceneObject));
            AudioManager.Instance.PlayEffect("摆1");
            SceneObject.Destroy(SceneObject);
        }
    }
}
