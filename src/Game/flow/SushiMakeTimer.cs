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

    protected override void OnFirstFrame()
    {
        // A practised phase is timed on its own.
        var practice = PracticeRun.Current != null;
        curTime = practice ? 0f : DataManager.Instance.GetGameData().makeTime;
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

    public void RecordTime() => DataManager.Instance.SaveMakeTimeAndAllTime(curTime, allTime);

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
        if (textTime != null)
        {
            textTime.Value = Format(curTime);
        }
    }
}
