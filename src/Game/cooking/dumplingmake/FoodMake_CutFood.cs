using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.dumplingmake;

/// <summary>
/// Chopping the filling: every press on the board is one chop. Each stage takes its number of chops, the
/// filling and knife play the stage's animations, and the knife rocks between 0° and 40° in 5° steps. After
/// the last stage the phase ends with "GAME_FINISHED". The item never follows the finger, so its idle return
/// brings it to the world origin: the scene puts it there.
/// </summary>
public class FoodMake_CutFood : Common_Item
{
    /// <summary>Degrees the knife tilts per chop.</summary>
    public const float TiltStep = 5f;

    /// <summary>The knife rocks inside this open range of degrees.</summary>
    public const float TiltMax = 40f;

    public SkeletalAnimation? boneFood;
    public SkeletalAnimation? boneKnife;
    public CutFoodPhase[] cutFoodPhases = Array.Empty<CutFoodPhase>();
    public int curPhaseIndex;
    public int curPhaseCutTimes;

    /// <summary>−1 tilts the knife down, +1 up; reversed at either end of the range.</summary>
    public int cutDirection = -1;

    protected override void OnFirstFrame()
    {
        state = State.idle;
        VoiceManager.Instance?.PlayVoices(new[] { "剁馅料", "快速点击屏幕，把材料剁碎吧" });
    }

    public override void TouchDown()
    {
        if (cutFoodPhases.Length == 0)
        {
            Log.Info("切食物数据为空!");
            return;
        }

        AudioManager.Instance.PlayEffect("切");
        var stage = cutFoodPhases[curPhaseIndex];
        boneFood?.Play(stage.foodAnimationName, 1);
        boneKnife?.Play(stage.knifeAnimationName, 1);
        stage.effect?.Play();

        curPhaseCutTimes++;
        if (curPhaseCutTimes >= stage.cutTimes)
        {
            curPhaseIndex++;
            curPhaseCutTimes = 0;
        }

        Tilt();

        if (curPhaseIndex >= cutFoodPhases.Length)
        {
            Log.Info("完成" + Name);
            state = State.wait;
            ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.GAME_FINISHED, SceneObject));
        }
    }

    public override void UpdateTouch()
    {
        if (Input.PointerUp)
        {
            state = State.idle;
        }
    }

    private void Tilt()
    {
        if (boneKnife == null)
        {
            return;
        }

        var angle = boneKnife.Transform.Rotation % 360f;
        if (angle < 0)
        {
            angle += 360f;
        }

        if (!(angle > 0f && angle < TiltMax))
        {
            cutDirection = -cutDirection;
        }

        boneKnife.Transform.Rotation = angle + (cutDirection * TiltStep);
    }
}
