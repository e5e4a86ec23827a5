using System.Collections;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.Timing;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.restaurant;
using AnimalDiner.Game.save;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.flow;

/// <summary>
/// Moves the dish along its chain of phase scenes. In the restaurant a chosen dish (phase 0) opens the
/// recipe scroll at once; in a phase scene a finished phase zooms the camera in, bursts the particles, then
/// opens the scroll. Either way the phase advances, is saved, and the next scene loads 3 s later (2 s back to
/// the restaurant after the last phase).
/// </summary>
public class GameManager : Singleton<GameManager>
{
    public const string FinishedEvent = NotificationNames.GAME_FINISHED;
    public const string Restaurant = SceneNames.Restaurant;

    /// <summary>The camera size at which the zoom stops and the celebration starts.</summary>
    public const float ZoomedSize = 4.5f;

    public string effectName = "完成";
    public Image? img;
    public ParticleSystem[] particleSystems = Array.Empty<ParticleSystem>();
    public SceneObject? objWhole;
    public SceneObject? objCloseBtn;
    public SceneObject? objGo;
    public SkeletalAnimation? scroll;
    public ScrollDishData[] scrollDishData = Array.Empty<ScrollDishData>();
    public ScrollDishData? curDishData;
    public Dish? dish;
    public TimedSequence? pendingLoad;
    public string sceneName = string.Empty;
    public bool showPs;

    // Set once a finish is being handled in this scene; a second "GAME_FINISHED" must not advance twice.
    private bool advancing;
    private int finishedFrame = -1;

    protected override void OnFirstFrame()
    {
        foreach (var ps in particleSystems)
        {
            ps.Stop();
        }

        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(FinishedEvent, GameFinished);
    }

    protected override void OnDestroyed() =>
        ChineseFoodNotificationCenter.GetInstance().RemoveObserver(FinishedEvent, GameFinished);

    public void GameFinished(NotifyEvent evt)
    {
        if (advancing)
        {
            Log.Warning("GameManager: the phase is already finished; ignoring " + evt);
            return;
        }

        if (PracticeRun.Current is { } practice)
        {
            FinishPractice(practice);
            return;
        }

        Log.Info("开始获取当前菜式");
        var store = DataManager.Instance;
        var selected = store.GetGameData().selectDishName;
        dish = selected == null ? null : store.GetDishData(selected);
        if (dish == null)
        {
            Log.Error("GameManager: no dish named " + (selected ?? "(none)") + " on the menu");
            return;
        }

        Log.Info("当前菜式" + dish.name);
        advancing = true;
        if (dish.curPhase == 0)
        {
            showPs = false;
            StartSequence(ScrollSequence(0f));
        }
        else
        {
            SushiMakeTimer.Instance.RecordTime();
            SushiMakeTimer.Instance.StopTimer();
            showPs = true;
            finishedFrame = Time.FrameCount;
        }
    }

    protected override void OnFrame()
    {
        if (!showPs || Time.FrameCount == finishedFrame)
        {
            return;
        }

        var camera = Camera.Main;
        if (camera != null)
        {
            camera.OrthographicSize -= Time.DeltaTime;
            if (camera.OrthographicSize > ZoomedSize)
            {
                return;
            }
        }

        showPs = false;
        foreach (var ps in particleSystems)
        {
            ps.Play();
        }

        AudioManager.Instance.PlayEffect(effectName);
        StartSequence(PracticeRun.Current is { } practice ? BackToBook(practice, 1.5f) : ScrollSequence(1.5f));
    }

    // A practised phase celebrates as in a meal, then goes back to the book: no scroll, no ad, nothing saved
    // but its time.
    private void FinishPractice(PracticeRun practice)
    {
        advancing = true;
        var timer = SushiMakeTimer.Instance;
        practice.Finish(timer.PhaseSeconds);
        timer.StopTimer();
        showPs = true;
        finishedFrame = Time.FrameCount;
    }

    private IEnumerator BackToBook(PracticeRun practice, float seconds)
    {
        yield return Wait.Seconds(seconds);
        practice.ReturnToBook();
    }

    /// <summary>The go button: no more waiting for the countdown.</summary>
    public void EnterNextPhaseNow()
    {
        AudioManager.Instance.PlayEffect("通用动作1");
        StopPendingLoad();
        Log.Info("开始加载下一个场景");
        pendingLoad = StartSequence(DelayedLoad(0f));
    }

    /// <summary>The close button (restaurant only): back to choosing a dish.</summary>
    public void Close()
    {
        StopPendingLoad();
        AudioManager.Instance.PlayEffect("按钮");
        DataManager.Instance.InitDish();
        objWhole?.SetActive(false);
        advancing = false;
    }

    private void StopPendingLoad()
    {
        if (pendingLoad != null)
        {
            StopSequence(pendingLoad);
            pendingLoad = null;
        }
    }

    private IEnumerator ScrollSequence(float seconds)
    {
        yield return Wait.Seconds(seconds);
        var current = dish!;
        objWhole?.SetActive(true);
        curDishData = scrollDishData.FirstOrDefault(d => d.dishName == current.name);
        Log.Info("找到" + current.name + "阶段" + current.curPhase);
        if (curDishData == null || curDishData.phaseData.Length == 0)
        {
            Log.Error("GameManager: the phase table has no phases for " + current.name);
            yield break;
        }

        objCloseBtn?.SetActive(current.curPhase == 0);
        if (current.curPhase <= 4)
        {
            Log.Info("当前步骤是" + current.curPhase);
            UI_ShowAd.Instance.LoadNShow(false);
        }

        current.curPhase++;
        var n = curDishData.phaseData.Length;
        float delay;
        if (current.curPhase > n)
        {
            current.curPhase = n;
            img?.SceneObject.SetActive(false);
            DataManager.Instance.SaveGameState(GameState.onGameFinished);
            Log.Info("全部阶段完成，2秒后返回餐馆上菜");
            scroll?.SceneObject.SetActive(false);
            sceneName = Restaurant;
            delay = 2f;
        }
        else
        {
            img?.SceneObject.SetActive(true);
            DataManager.Instance.SaveGameState(GameState.onGame);
            var phase = curDishData.phaseData[current.curPhase - 1];
            sceneName = phase.gameName;
            scroll?.SceneObject.SetActive(true);
            scroll?.Play(phase.animationName, 1);
            Log.Info("开始倒计时3秒加载下一个场景");
            delay = 3f;
        }

        pendingLoad = StartSequence(DelayedLoad(delay));
        if (SceneManager.ActiveSceneName == DishTable.Plating)
        {
            Log.Info("将寿司放回盘内");
            SushiContainers.Instance.ReadyToBeEat();
        }

        DataManager.Instance.UpdateDishData(current);
    }

    private IEnumerator DelayedLoad(float delay)
    {
        yield return Wait.Seconds(delay);
        pendingLoad = null;
        SceneLoader.Instance.LoadScene(sceneName, true, true);
    }
}
