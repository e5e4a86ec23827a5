/*
 * Runs a fire scene as a state machine driven by frames, buttons and notifications. SetupDumpling
 * counts landed items and moves disable to idle, OpenFire moves idle to cooking, and Cook fills
 * the bar until ArriveAt switches to wait at a stop. There the heat gauge calls FireSize and the
 * bottle's notification calls AddSoy; whichever completes the pair calls FinishStop, which resumes
 * cooking. With no stops left and the bar full, the state becomes finished. Food items and
 * overlays read GetProgress for their browning.
 */
using System.Globalization;
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.dumplingcook;

/// <summary>
/// The cooking controller of a fire scene: counts the food still to be placed, lights the fire, fills the
/// progress bar and pauses at each heat stop until the heat (and the stop's bottle, if any) are right.
/// Posts "CLOSE_FIRE" and then "GAME_FINISHED" when the bar is full.
/// </summary>
public class CookDumpling_WorkProgress : Singleton<CookDumpling_WorkProgress>
{
    public const string FryingSound = "煎";

    /// <summary>
    /// Disable covers two pauses: before all the food is placed, and at a stop whose heat is right
    /// but whose bottle is still to come. Since IsWait is false in the second, the gauge buttons
    /// can no longer change the heat.
    /// </summary>
    public enum State
    {
        disable = 0,
        idle = 1,
        cooking = 2,
        wait = 3,
        finished = 4,
    }

    /// <summary>
    /// Must equal the number of items that will report through SetupDumpling, or 0 for a scene that
    /// is ready to light at once.
    /// </summary>
    public int dumplingCount = 4;
    public Image? img;
    public float maxProgress = 10f;
    public float cookSpeed = 1f;
    public SceneObject? objTips;
    public Text? textFireSize;
    public Image? imgTips;
    public bool IsPlayAudioEffect;
    /// <summary>
    /// Stops are taken in array order, so they should be sorted by progress. None may lie beyond
    /// maxProgress: the bar is capped there and cannot finish while a stop is left.
    /// </summary>
    public CookDumplingPhaseData[] phaseData = Array.Empty<CookDumplingPhaseData>();
    public FireTipsSprite[] tipsSprite = Array.Empty<FireTipsSprite>();
    public bool isAddSoy;
    public bool isFireRight;
    public State state = State.disable;
    public float curProgress;
    public int index;
    public bool _isOpenFire;
    public bool _isPlayVoice;

    private CroppedBar? bar;
    private EventListenerDelegate? onAddSoy;

    private static ChineseFoodNotificationCenter Center => ChineseFoodNotificationCenter.GetInstance();

    private CookDumplingPhaseData? CurrentStop => index < phaseData.Length ? phaseData[index] : null;

    public float GetProgress() => maxProgress > 0 ? curProgress / maxProgress : 0f;

    public bool IsWait() => state == State.wait;

    protected override void OnFirstFrame()
    {
        if (img != null)
        {
            bar = new CroppedBar(img);
        }

        DrawBar();
        var width = bar?.TextureWidth ?? 0;
        foreach (var stop in phaseData)
        {
            if (stop.obj == null)
            {
                continue;
            }

            var lp = stop.obj.Transform.LocalPosition;
            // Places the marker relative to the bar's centre. With maxProgress 10, a stop at 2.5
            // on a bar 400 wide gets x = (0.25 - 0.5) * 400 = -100.
            stop.obj.Transform.LocalPosition = lp with { X = ((stop.progress / maxProgress) - 0.5f) * width };
        }

        // The delegate is kept in a field so that OnDestroyed removes the same one that was
        // registered.
        onAddSoy = AddSoy;
        Center.RegisterObserver(NotificationNames.ADD_SOY, onAddSoy);
        if (dumplingCount == 0)
        {
            Post(NotificationNames.SETUP_DUMPLING_COMPLETED);
            state = State.idle;
        }

        SushiMakeTimer.Instance.StartTimer();
        SceneLoader.Instance.ShowScene();
    }

    protected override void OnDestroyed()
    {
        Center.RemoveObserver(NotificationNames.ADD_SOY, onAddSoy);
        Log.Info("停止煎的音效");

        // the audio service outlives the scene; never create one while the scene is torn down
        SceneObject.FindComponent<AudioManager>()?.StopEffect(FryingSound);
    }

    /// <summary>One food item has been placed in the pan.</summary>
    public void SetupDumpling()
    {
        dumplingCount--;
        if (dumplingCount > 0)
        {
            return;
        }

        Post(NotificationNames.SETUP_DUMPLING_COMPLETED);
        state = State.idle;
        var fireSwitch = SceneObject.Find("开关");
        if (fireSwitch != null)
        {
            var p = fireSwitch.Transform.Position;
            Tips_Touch.Instance.ShowFinger1(new Vector2(p.X, p.Y), new Vector2(0.5f, -0.5f), 0);
            Speak("点击按钮开火");
        }
    }

    /// <summary>The fire switch.</summary>
    public void OpenFire()
    {
        AudioManager.Instance.PlayEffect("Click");
        // This flag guards only the frying sound, so repeated presses don't start it again; the
        // state check below guards the lighting itself.
        if (IsPlayAudioEffect && !_isOpenFire)
        {
            Log.Info("煎东西音效");
            AudioManager.Instance.PlayEffect(FryingSound, true);
            _isOpenFire = true;
        }

        if (state != State.idle)
        {
            return;
        }

        state = State.cooking;
        Tips_Touch.Instance.Close();
        Post(NotificationNames.OPEN_FIRE);
    }

    /// <summary>The heat was changed to <paramref name="level"/>.</summary>
    public void FireSize(float level)
    {
        var stop = CurrentStop;
        // The state is not checked here, so callers must do it: the gauge asks IsWait first, and
        // ArriveAt has just set wait.
        if (stop == null || !AssistMode.HeatAccepts(level, stop.fireSize))
        {
            return;
        }

        objTips?.SetActive(false);
        Tips_Touch.Instance.Close();
        isFireRight = true;
        state = State.disable;
        // The bottle may have been poured before the heat was right; then isAddSoy is already set
        // and the stop ends here rather than in AddSoy.
        if (stop.prefSoy == null || isAddSoy)
        {
            FinishStop();
        }
    }

    protected override void OnFrame()
    {
        if (state == State.cooking)
        {
            Cook();
        }
    }

    private void Cook()
    {
        curProgress = Math.Min(curProgress + (Time.DeltaTime * cookSpeed), maxProgress);
        DrawBar();
        var stop = CurrentStop;
        if (stop != null && curProgress >= stop.progress)
        {
            ArriveAt(stop);
            return;
        }

        // A stop placed exactly at maxProgress is still served first, because finishing needs
        // CurrentStop to be null.
        if (stop == null && curProgress >= maxProgress)
        {
            Log.Info("完成煎饺子");
            // Set before the posts, so listeners already see the finished state and Cook does not
            // run again.
            state = State.finished;
            Post(NotificationNames.CLOSE_FIRE);
            Post(NotificationNames.GAME_FINISHED);
            if (IsPlayAudioEffect)
            {
                Log.Info("停止煎的音效");
                AudioManager.Instance.StopEffect(FryingSound);
            }
        }
    }

    private void ArriveAt(CookDumplingPhaseData stop)
    {
        var required = stop.fireSize;
        Log.Info("等待调节火" + required.ToString(CultureInfo.InvariantCulture));
        objTips?.SetActive(true);
        if (textFireSize != null)
        {
            textFireSize.Value = required.ToString(CultureInfo.InvariantCulture);
            textFireSize.SceneObject.SetActive(false);
        }

        state = State.wait;
        var picture = tipsSprite.FirstOrDefault(t => t.fireSize == required);
        if (picture != null && imgTips != null)
        {
            imgTips.Sprite = picture.sprite;
            imgTips.SetNativeSize();
        }

        var gauge = CookDumpling_FireProgress.Instance.GetFireSize();
        if (!AssistMode.HeatAccepts(gauge, required) && !_isPlayVoice)
        {
            _isPlayVoice = true;
            Speak("点击加号和减号调整火候");
        }

        // the minus button sits below the plus button on the gauge
        Tips_Touch.Instance.ShowFinger1(gauge > required ? new Vector2(5.1f, -2f) : new Vector2(5.1f, 2f), Vector2.Zero, 0);
        // The gauge may already be right on arrival. This call must follow the lines above,
        // because it hides the tip and finger they showed and replaces the wait state; earlier,
        // they would undo it.
        FireSize(gauge);
        if (stop.prefSoy != null)
        {
            SceneObject.Instantiate(stop.prefSoy);
        }
    }

    private void AddSoy(NotifyEvent evt)
    {
        isAddSoy = true;
        // The bottle is removed a second later, but cooking does not wait for that: the stop can
        // finish below at once.
        if (evt.Sender is SceneObject bottle)
        {
            // a tool that removed itself already (destroyOnDest) is not destroyed twice
            WaitToDoSomething.Instance.DoThis(1f, () =>
            {
                if (!bottle.IsDestroyed)
                {
                    SceneObject.Destroy(bottle);
                }
            });
        }

        if (isFireRight)
        {
            FinishStop();
        }
    }

    private void FinishStop()
    {
        // Both flags belong to one stop. If isAddSoy stayed set, the next stop with a bottle would
        // pass on heat alone.
        isAddSoy = false;
        isFireRight = false;
        state = State.cooking;
        index++;
        Post(NotificationNames.COOK_PHASE_FINISHED);
        AudioManager.Instance.PlayEffect("闪亮1");
    }

    /// <summary>
    /// Crops the bar in proportion to progress: 2.5 of 10 on a texture 400 wide shows 100. Does
    /// nothing when there is no bar image.
    /// </summary>
    private void DrawBar() => bar?.ShowWidth(maxProgress > 0 ? curProgress * bar.TextureWidth / maxProgress : 0);

    private void Post(string name) => Center.PostNotification(new NotifyEvent(name, SceneObject));

    private static void Speak(string voice) => VoiceManager.Instance?.PlayVoices(voice);
}
