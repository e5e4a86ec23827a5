using AnimalDiner.Engine.Core;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.demos;

/// <summary>Puts a showcase scene into the state it shows: a dish just chosen, a finished phase, the pause panel.</summary>
public class FlowDemo : Component
{
    public enum Mode
    {
        ChosenDish,
        FinishedPhase,
        Paused,
    }

    public Mode mode;
    public PhaseScene? phase;

    protected override void OnFirstFrame()
    {
        if (phase == null)
        {
            return;
        }

        var store = DataManager.Instance;
        store.InitDish();
        switch (mode)
        {
            case Mode.ChosenDish:
                store.SaveSelectDish("炒面");
                ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(GameManager.FinishedEvent, SceneObject));
                break;
            case Mode.FinishedPhase:
                // The moment the scroll opens after a finished phase, without the zoom and wait before it.
                store.SaveSelectDish("豆腐");
                var manager = phase.GameManager;
                phase.Camera.OrthographicSize = GameManager.ZoomedSize;
                manager.curDishData = manager.scrollDishData.First(d => d.dishName == "豆腐");
                manager.objWhole!.SetActive(true);
                manager.objCloseBtn!.SetActive(false);
                manager.scroll!.Play(DishTable.StepAnimation(3), 1);
                foreach (var ps in manager.particleSystems)
                {
                    ps.Play();
                }

                break;
            case Mode.Paused:
                phase.GameUI.objUI!.SetActive(true);
                phase.GameUI.objPauseButton!.SetActive(false);
                break;
        }
    }
}
