/*
 * Keeps the blending time and draws it as a bar. MakeBean_Blender calls AddProgress on each frame
 * that blends and Explode when the lid blows off; the frame update then slides the time down to
 * the reduced target. Reaching maxTime posts GAME_FINISHED, which makes the blender disable
 * itself, and later calls to either method do nothing.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.tofu;

/// <summary>
/// The blending bar: counts seconds of blending up to <see cref="maxTime"/> and then finishes the phase. An
/// explosion takes two seconds back, shown falling over one second.
/// </summary>
public class MakeBean_Progress : Singleton<MakeBean_Progress>
{
    public SpriteRenderer? sr;
    public float maxTime = 20f;
    public float curTime;
    public float destTime;
    public bool finished;
    public bool explode;

    protected override void OnFirstFrame()
    {
        SetValue(0f, 1f);
        SushiMakeTimer.Instance.StartTimer();
        SceneLoader.Instance.ShowScene();
    }

    protected override void OnFrame()
    {
        if (!explode)
        {
            return;
        }

        // Falls 2 per second: from 7 to a target of 5 takes one second, while from 1.5 to 0 takes
        // only 0.75 s.
        curTime = MathF.Max(curTime - (2f * Time.DeltaTime), destTime);
        SetValue(curTime, maxTime);
        if (curTime <= destTime)
        {
            explode = false;
        }
    }

    public void AddProgress()
    {
        if (finished)
        {
            return;
        }

        curTime = MathF.Min(curTime + Time.DeltaTime, maxTime);
        SetValue(curTime, maxTime);
        if (curTime >= maxTime)
        {
            // Set before the post, so anything that blends during or after the notification cannot
            // finish the phase twice.
            finished = true;
            AudioManager.Instance.PlayEffect("闪亮1");
            ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.GAME_FINISHED, SceneObject));
        }
    }

    public void Explode()
    {
        if (finished)
        {
            return;
        }

        explode = true;
        // Only the target is set here and curTime stays, so the bar slides down instead of
        // jumping; less than two seconds of progress falls to zero.
        destTime = MathF.Max(curTime - 2f, 0f);
        SetValue(curTime, maxTime);
    }

    public void SetValue(float curVal, float maxVal) => SpriteBar.Horizontal(sr, curVal, maxVal);
}
