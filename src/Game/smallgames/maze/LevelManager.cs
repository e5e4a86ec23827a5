using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.smallgames.maze;

/// <summary>
/// Runs one maze level: picks the stored level's layout, counts down its 60 seconds and, on a win, stores the
/// next level (back to 1 after the last) and the number of cleared levels.
/// </summary>
public class LevelManager : Component
{
    public const string LevelKey = "huarongdaoLevel";
    public const string PlayTimesKey = "playHuarongdaoTimes";
    public const string TimerName = "总时间";
    public const float LevelSeconds = 60f;

    public Text? textLevel;
    public Text? textTime;
    public List<ObjectTemplate> prefLevels = new();
    public int curLevel = 1;
    [MayBeEmpty("the level being played, made from its template at run time")]
    public SceneObject? objLevel;
    public float curTime;

    private int shownSecond = -1;
    private string? shownText;
    public int curPlayTimes;
    public bool isTime = true;

    /// <summary>True once the level is decided (target at the exit, or out of time): the other ending no longer applies.</summary>
    public bool Decided { get; private set; }

    /// <summary>"MM:SS" of whole seconds; 60 s shows as 01:00.</summary>
    public static string Format(float seconds)
    {
        var a = (int)seconds;
        return $"{a / 600}{a / 60 % 10}:{a % 60 / 10}{a % 60 % 10}";
    }

    public void NextLevel()
    {
        isTime = false;
        CountTimer.Instance.RemoveTimer(TimerName);
        curLevel += 1;
        if (curLevel > prefLevels.Count)
        {
            Log.Info("关卡已经全部通关");
            Prefs.SetInt(LevelKey, 1);
            Prefs.Save();
            SmallGameUI.Instance.Success();
            return;
        }

        Prefs.SetInt(LevelKey, curLevel);
        Prefs.Save();
        SmallGameUI.Instance.Success();
        RecordPlayTimes();
    }

    public void TimeOut()
    {
        if (Decided)
        {
            return;
        }

        Decided = true;
        isTime = false;
        var tips = HuarongdaoTips.Instance;
        if (tips.firstRun)
        {
            Log.Info("需要注意移开所有的障碍物哦");
            tips.CloseTips();
        }

        SmallGameUI.Instance.Fail();
    }

    public void RecordPlayTimes()
    {
        curPlayTimes += 1;
        Prefs.SetInt(PlayTimesKey, curPlayTimes);
        Prefs.Save();
        if (curPlayTimes > 1)
        {
            UI_ShowAd.Instance.LoadNShow(false);
        }
    }

    /// <summary>
    /// The target has reached the exit: the clock and the time limit stop now, so a win in the last two
    /// seconds cannot also fail while the target slides out. False when the level is already decided.
    /// </summary>
    public bool TargetReachedExit()
    {
        if (Decided)
        {
            return false;
        }

        Decided = true;
        isTime = false;
        CountTimer.Instance.RemoveTimer(TimerName);
        return true;
    }

    protected override void OnFirstFrame()
    {
        SceneLoader.Instance.ShowScene();
        if (Prefs.HasKey(LevelKey))
        {
            curLevel = Prefs.GetInt(LevelKey);
        }
        else
        {
            Prefs.SetInt(LevelKey, 1);
        }

        if (curLevel < 1 || curLevel > prefLevels.Count)
        {
            // A stored level beyond today's layouts (or a hand-edited file) starts the order again.
            Log.Warning($"华容道关卡 {curLevel} 不存在，从第1关开始");
            curLevel = 1;
        }

        if (textLevel != null)
        {
            textLevel.Value = curLevel.ToString();
        }

        if (prefLevels.Count > 0)
        {
            objLevel = SceneObject.Instantiate(prefLevels[curLevel - 1]);
            if (objLevel.GetComponentInChildren<Canvas>() is { } canvas)
            {
                canvas.RenderCamera = Camera.Main;
            }
        }

        curTime = LevelSeconds;
        CountTimer.Instance.AddTimer(TimerName, LevelSeconds, TimeOut, false);
        if (Prefs.HasKey(PlayTimesKey))
        {
            curPlayTimes = Prefs.GetInt(PlayTimesKey);
        }
        else
        {
            Prefs.SetInt(PlayTimesKey, 0);
            curPlayTimes = 0;
        }

        Prefs.Save();
        Log.Info("华容道游玩次数为" + curPlayTimes);
        AudioManager.Instance.PlayBGM("小游戏BGM");
        UpdateClock();
    }

    protected override void OnFrame()
    {
        if (isTime)
        {
            curTime = Math.Max(0f, curTime - Time.DeltaTime);
            UpdateClock();
        }
    }

    // Called every frame the clock runs: the label's text is made again only when its second changes.
    private void UpdateClock()
    {
        var text = textTime;
        if (text == null)
        {
            return;
        }

        if ((int)curTime != shownSecond || !ReferenceEquals(text.Value, shownText))
        {
            shownSecond = (int)curTime;
            shownText = Format(curTime);
            text.Value = shownText;
        }
    }
}
