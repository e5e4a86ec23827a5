using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;
using AnimalDiner.Game.save;

namespace AnimalDiner.Game.demos;

/// <summary>The test scene's one tool: shows which dish and phase is running and finishes it when pressed.</summary>
public class FlowTestButton : Component
{
    public const string StandaloneDish = "炒面";

    public Text? label;

    protected override void OnFirstFrame()
    {
        var store = DataManager.Instance;
        var data = store.GetGameData();
        var dish = data.selectDishName == null ? null : store.GetDishData(data.selectDishName);

        // Started on its own (no dish on its way): cook the noodles' first phase, as if sent by the restaurant.
        if (dish == null || dish.curPhase == 0)
        {
            store.SaveSelectDish(StandaloneDish);
            dish = store.GetDishData(StandaloneDish)!;
            dish.curPhase = 1;
            store.UpdateDishData(dish);
            store.SaveGameState(GameState.onGame);
        }

        if (label == null)
        {
            return;
        }

        var phases = dish?.name == null ? Array.Empty<string>() : DishTable.PhasesOf(dish.name);
        var phase = dish != null && dish.curPhase >= 1 && dish.curPhase <= phases.Count ? phases[dish.curPhase - 1] : "-";
        label.Value = (dish?.name == null ? "-" : LanguageLocalization.GetLanguage(dish.name) ?? dish.name) + "  ·  " +
            (LanguageLocalization.GetLanguage("步骤") ?? "步骤") + " " + (dish?.curPhase ?? 0) + "  ·  " +
            (LanguageLocalization.GetLanguage(phase) ?? phase);
    }

    public void Finish() =>
        ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(GameManager.FinishedEvent, SceneObject));
}
