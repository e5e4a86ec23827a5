using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.shrimp;

/// <summary>
/// The batter bowl taking the saved ingredients: once the eggs are mixed it lays every saved ingredient out
/// beside the bowl, hands each tapped one a slot in the bowl, and ends the phase when the last one is coated.
/// </summary>
public class CatchFood_AddFood : Singleton<CatchFood_AddFood>
{
    public const string ReadyVoice = "点击食材把它们放入碗里";
    public const string CoatVoice = "点击让食材粘上蛋液";

    /// <summary>Where the finger first points: at the ingredients waiting beside the bowl.</summary>
    public static readonly Vector2 FirstHint = new(6f, 0f);

    public AddFoodData[] foodData = Array.Empty<AddFoodData>();
    public SceneObject[] objPoses = Array.Empty<SceneObject>();
    public ObjectTemplate? _container;
    public int index;
    public int finishedCount;
    public bool _isChange;

    private EventListenerDelegate? ready;

    // Ingredients laid out: the bowl is full once each has its slot, also when there are fewer than slots.
    private int laidOut;

    /// <summary>Where the k-th laid-out ingredient waits: two columns, pairs sharing rows 3 units apart.</summary>
    public static Vector2 WaitingSpot(int k) => k % 2 == 0 ? new Vector2(5f, 1f - (1.5f * k)) : new Vector2(8f, 2.5f - (1.5f * k));

    protected override void OnCreated()
    {
        ready = Ready;
        ChineseFoodNotificationCenter.GetInstance().RegisterObserver(NotificationNames.MIX_EGG_COMPLETED, ready);
    }

    protected override void OnDestroyed()
    {
        if (ready != null)
        {
            ChineseFoodNotificationCenter.GetInstance().RemoveObserver(NotificationNames.MIX_EGG_COMPLETED, ready);
        }
    }

    public void Ready(NotifyEvent evt)
    {
        _ = evt;
        VoiceManager.Instance?.PlayVoices(ReadyVoice);
        Tips_Touch.Instance.ShowFinger1(FirstHint, Vector2.Zero, 0f);
        var k = 0;
        foreach (var name in CookingDish.SkyFoods)
        {
            var entry = foodData.FirstOrDefault(d => d.skyFoodName == name);
            if (entry?.prefObj == null)
            {
                continue;
            }

            // More ingredients than slots would wait for a slot that never comes and hold the phase up.
            if (k >= objPoses.Length)
            {
                Log.Warning("CatchFood_AddFood: no bowl slot left for " + name);
                break;
            }

            var at = new Vector3(WaitingSpot(k), 0f);
            _isChange = k % 2 == 1;
            SceneObject.Instantiate(entry.prefObj, at);
            if (_container != null)
            {
                SceneObject.Instantiate(_container, at);
            }

            finishedCount++;
            laidOut++;
            k++;
        }
    }

    public SceneObject? GetPosObj()
    {
        if (index >= objPoses.Length)
        {
            return null;
        }

        var slot = objPoses[index];
        index++;
        if (IsSetupFull())
        {
            Tips_Touch.Instance.ShowFinger1(new Vector2(Transform.Position.X, Transform.Position.Y), Vector2.Zero, 0f);
            VoiceManager.Instance?.PlayVoices(CoatVoice);
        }

        return slot;
    }

    public bool IsSetupFull() => index >= objPoses.Length || (laidOut > 0 && index >= laidOut);

    public void FinishedAddFood()
    {
        finishedCount--;
        if (finishedCount <= 0)
        {
            Tips_Touch.Instance.Close();
            ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.GAME_FINISHED, SceneObject));
        }
    }
}
