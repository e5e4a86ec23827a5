using AnimalDiner.Engine.Core;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.cutboard;

/// <summary>
/// The board's ingredient sequence for the dish chosen in the restaurant: creates one ingredient at a time and
/// ends the phase with "GAME_FINISHED" after the last one.
/// </summary>
public class CutFoodData : Singleton<CutFoodData>
{
    public const string BeefName = "牛肉块";

    /// <summary>Whether the beef hint has been shown in this run of the game.</summary>
    public static bool _isShowTips;

    public CutFoodPhaseData[] cutFoodPhaseData = Array.Empty<CutFoodPhaseData>();
    public CutFoodPhaseData? curFoodData;
    public int curCutPhase;
    [MayBeEmpty("the ingredient on the board, made at run time")]
    public SceneObject? objCurCutFood;

    /// <summary>The bobbing screen hint shown with the first beef of a run.</summary>
    [MayBeEmpty("only a board that brings the beef shows its tip")]
    public ObjectTemplate? _goTips;

    static CutFoodData()
    {
        // A fresh engine run is a fresh app run.
        GameLoop.Resetting += () => _isShowTips = false;
    }

    protected override void OnFirstFrame()
    {
        var dishName = CookingDish.Name;
        curFoodData = cutFoodPhaseData.FirstOrDefault(d => d.dishName == dishName);
        if (curFoodData == null || curFoodData.prefObject.Length == 0)
        {
            Log.Error($"切菜板没有菜式{dishName}的食材");
        }
        else
        {
            objCurCutFood = SceneObject.Instantiate(curFoodData.prefObject[0]);
        }

        SushiMakeTimer.Instance.StartTimer();
        SceneLoader.Instance.ShowScene();

        if (objCurCutFood != null && objCurCutFood.Name.Contains(BeefName, StringComparison.Ordinal) && !_isShowTips && _goTips != null)
        {
            SceneObject.Instantiate(_goTips);
            _isShowTips = true;
        }
    }

    /// <summary>The ingredient now on the board is the dish's last.</summary>
    public bool IsTheLast() => curFoodData == null || curCutPhase >= curFoodData.prefObject.Length - 1;

    /// <summary>Brings the next ingredient, or ends the phase after the last one.</summary>
    public void NextCutPhase()
    {
        curCutPhase++;
        if (curFoodData == null || curCutPhase >= curFoodData.prefObject.Length)
        {
            ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.GAME_FINISHED, SceneObject));
            return;
        }

        objCurCutFood = SceneObject.Instantiate(curFoodData.prefObject[curCutPhase]);
    }
}
