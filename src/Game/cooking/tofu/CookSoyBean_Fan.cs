using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.tofu;

/// <summary>
/// The fan over the pan: it blows (and the milk cools) while held, slides only up and down between
/// <see cref="minY"/> and <see cref="maxY"/>, and stays where it is let go. Cooling done, it removes itself.
/// </summary>
public class CookSoyBean_Fan : Common_Item
{
    public const string FanSound = "风扇";

    public SkeletalAnimation? bone;
    public float minY;
    public float maxY;

    private EventListenerDelegate? onAddSoy;

    private static ChineseFoodNotificationCenter Center => ChineseFoodNotificationCenter.GetInstance();

    protected override void OnFirstFrame()
    {
        originPos = Position2D;
        state = State.idle;
        onAddSoy = Destory;
        Center.RegisterObserver(NotificationNames.ADD_SOY, onAddSoy);
        if (objTouch != null)
        {
            var p = objTouch.Transform.Position;
            Tips_Touch.Instance.ShowClick(new Vector2(p.X, p.Y));
        }

        VoiceManager.Instance?.PlayVoices("拖动风扇上下移动让豆浆冷却下来");
    }

    protected override void OnDestroyed()
    {
        Center.RemoveObserver(NotificationNames.ADD_SOY, onAddSoy);

        // the audio service outlives the scene; never create one while the scene is torn down
        SceneObject.FindComponent<AudioManager>()?.StopEffect(FanSound);
    }

    public override void TouchDown()
    {
        base.TouchDown();
        bone?.Play("On", 0);
        Post(NotificationNames.FAN_ON);
        Tips_Touch.Instance.Close();
        AudioManager.Instance.PlayEffect(FanSound, true);
    }

    public override void FollowMouse()
    {
        var y = Math.Clamp(PointerWorld.Y - dis.Y, minY, maxY);
        Transform.Position = new Vector3(Transform.Position.X, y, 0);
    }

    public override void TouchUp()
    {
        originPos = Position2D;
        bone?.Play("Idle", 0);
        state = State.idle;
        Post(NotificationNames.FAN_OFF);
        AudioManager.Instance.StopEffect(FanSound);
    }

    public void Destory(NotifyEvent evt)
    {
        if (!IsDestroyed)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    private void Post(string name) => Center.PostNotification(new NotifyEvent(name, SceneObject));
}
