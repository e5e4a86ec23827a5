using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.save;

namespace AnimalDiner.Game.flow;

/// <summary>The cooking clock of a phase scene, going on from the time the earlier phases took (from zero in a practice run).</summary>
public class SushiMakeTimer : Singleton<SushiMakeTimer>
{
    public Text? textTime;

    /// <summary>The tag under the clock saying the phase is a practice run; shown only in one.</summary>
    public SceneObject? objPracticeTag;

    /// <summary>The reference seconds one finished phase adds to the dish.</summary>
    public float allTime = 60f;

    public float curTime;
    public bool IsStart;

    // Where this phase's own time starts on the dish's clock.
    private float phaseStart;

    // The whole second on the label; the text is made again only when it changes, not every frame.
    private int shownSecond = -1;
    private string? shownText;

    /// <summary>Seconds this phase has taken so far: the clock since this scene's first frame.</summary>
    public float PhaseSeconds => MathF.Max(0f, curTime - phaseStart);

    protected override void OnFirstFrame()
    {
        // A practised phase is timed on its own.
        var practice = PracticeRun.Current != null;
        curTime = practice ? 0f : DataManager.Instance.GetGameData().makeTime;
        phaseStart = curTime;
        objPracticeTag?.SetActive(practice);
        ShowTime();
    }

    protected override void OnFrame()
    {
        if (!IsStart)
        {
            return;
        }

        curTime = MathF.Max(0f, curTime + Time.DeltaTime);
        ShowTime();
    }

    /// <summary>Saves the dish's clock, and this phase's own time for the score card.</summary>
    public void RecordTime()
    {
        var store = DataManager.Instance;
        store.SaveMakeTimeAndAllTime(curTime, allTime);
        var data = store.GetGameData();
        if (data.selectDishName is not { } dishName)
        {
            return;
        }

        // Named as the dish's table names it, so a stand-in scene still fills the right row.
        var phases = DishTable.PhasesOf(dishName);
        var number = store.GetDishData(dishName)?.curPhase ?? 0;
        var phase = number >= 1 && number <= phases.Count ? phases[number - 1] : SceneManager.ActiveSceneName;
        BestTimes.Instance.RecordMealPhase(dishName, phase, PhaseSeconds);
    }

    public void StopTimer()
    {
        IsStart = false;
        curTime = 0f;
    }

    public void StartTimer() => IsStart = true;

    /// <summary>Minutes and seconds, two digits each: 75.9 s is "01:15".</summary>
    public static string Format(float seconds)
    {
        var s = (int)seconds;
        return string.Concat(
            (s / 600).ToString(System.Globalization.CultureInfo.InvariantCulture),
            ((s / 60) - (10 * (s / 600))).ToString(System.Globalization.CultureInfo.InvariantCulture),
            ":",
            (s % 60 / 10).ToString(System.Globalization.CultureInfo.InvariantCulture),
            (s % 10).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void ShowTime()
    {
        var text = textTime;
        if (text != null && ((int)curTime != shownSecond || !ReferenceEquals(text.Value, shownText)))
        {
            shownSecond = (int)curTime;
            shownText = Format(curTime);
            text.Value = shownText;
        }
    }
}
