using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.pineapple;

/// <summary>
/// The maltose spoon of a heat stop: dragged onto the pan it settles at <see cref="offset"/> from it, plays
/// "Drop" and, once the drop has run, posts "ADD_SOY" (the cooking controller then removes it).
/// </summary>
public class FryPineapple_Scoop : Common_Item
{
    public const string DropAnimation = "Drop";
    public const string Voice = "加入麦芽糖";

    public SkeletalAnimation? bone;

    /// <summary>Where the spoon settles, relative to the drop target.</summary>
    public Vector2 offset;

    protected override void OnFirstFrame()
    {
        originPos = Position2D;
        state = State.idle;
        VoiceManager.Instance?.PlayVoices(Voice);

        // a first-time player sees where the spoon goes
        if (!string.IsNullOrEmpty(hitTag) && SceneObject.FindWithTag(hitTag) is { } pan)
        {
            var p = pan.Transform.Position;
            Finger_Tips.Instance.ShowFinger(originPos, new Vector2(p.X, p.Y), 1f, true);
        }
    }

    public override void TouchUpOnHit()
    {
        Finger_Tips.Instance.CloseFinger();
        bone?.Play(DropAnimation, 1);
        var target = objHit!.Transform.Position;
        Transform.Position = new Vector3(new Vector2(target.X, target.Y) + offset, 0);
        state = State.wait;
        var wait = bone?.Duration(DropAnimation) ?? 0f;
        WaitToDoSomething.Instance.DoThis(wait, () =>
        {
            if (!IsDestroyed)
            {
                ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.ADD_SOY, SceneObject));
            }
        });
    }
}
