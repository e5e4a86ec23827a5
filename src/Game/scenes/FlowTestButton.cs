/*
 * Shows the selected dish and its current phase on a label, and posts the finished event when
 * Finish is called. The text is composed once, from the game data found on the first frame, so
 * later changes do not reach it. Finish works without a label.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;
using AnimalDiner.Game.save;

namespace AnimalDiner.Game.scenes;

/// <summary>The test scene's one tool: shows which dish and phase is running and finishes it when pressed.</summary>
public class FlowTestButton : Component
{
    public Text? label;

    protected override void OnFirstFrame()
    {
        if (label == null)
        {
            return;
        }

        var data = DataManager.Instance.GetGameData();
        var dish = data.selectDishName == null ? null : DataManager.Instance.GetDishData(data.selectDishName);
        var phases = dish?.name == null ? Array.Empty<string>() : DishTable.PhasesOf(dish.name);
        // curPhase counts from 1, so phase 2 reads phases[1]. Zero, or a number past the end of
        // the list, gives "-" instead of an index error.
        var phase = dish != null && dish.curPhase >= 1 && dish.curPhase <= phases.Count ? phases[dish.curPhase - 1] : "-";
        label.Value = (dish?.name == null ? "-" : LanguageLocalization.GetLanguage(dish.name) ?? dish.name) + "  ·  " +
            (LanguageLocalization.GetLanguage("步骤") ?? "步骤") + " " + (dish?.curPhase ?? 0) + "  ·  " +
            (LanguageLocalization.GetLanguage(phase) ?? phase);
    }

    public void Finish() =>
        ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(GameManager.FinishedEvent, SceneObject));
}
