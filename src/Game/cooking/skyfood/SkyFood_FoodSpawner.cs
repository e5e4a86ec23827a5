using System.Collections;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Timing;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.skyfood;

/// <summary>
/// Throws ingredients across the screen, one every 1 to 4 whole seconds, each a little in front of the one
/// before, until the dish's icon row is full (NotificationNames.GAME_FINISHED).
/// </summary>
public class SkyFood_FoodSpawner : Component
{
    /// <summary>How far each new ingredient moves toward the camera, so the latest is drawn on top.</summary>
    public const float DepthStep = 0.001f;

    public ObjectTemplate[] prefFood = Array.Empty<ObjectTemplate>();
    public int foodCount;
    public TimedSequence? cor;

    private EventListenerDelegate? stop;

    protected override void OnCreated()
    {
        stop = StopCreate;
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(NotificationNames.GAME_FINISHED, stop);
    }

    protected override void OnFirstFrame()
    {
        cor = StartSequence(CreateFood(0));
        SushiMakeTimer.Instance.StartTimer();
        SceneLoader.Instance.ShowScene();
    }

    protected override void OnDestroyed()
    {
        if (stop != null)
        {
            ChineseFoodNotificationCenter.GetInstance().RemoveObserver(NotificationNames.GAME_FINISHED, stop);
        }
    }

    public void StopCreate(NotifyEvent evt)
    {
        _ = evt;
        StopSequence(cor);
        cor = null;
    }

    public IEnumerator CreateFood(float seconds)
    {
        yield return seconds <= 0 ? Wait.NextFrame : Wait.Seconds(seconds);
        if (prefFood.Length == 0)
        {
            yield break;
        }

        var food = SceneObject.Instantiate(prefFood[GameRandom.Range(0, prefFood.Length)]);
        foodCount++;
        var p = food.Transform.Position;
        food.Transform.Position = p with { Z = p.Z - (DepthStep * foodCount) };
        cor = StartSequence(CreateFood(GameRandom.Range(1, 5)));
    }
}
