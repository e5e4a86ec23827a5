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
/// The finger points at an ingredient still waiting, then at the bowl once all are in.
/// </summary>
public class CatchFood_AddFood : Singleton<CatchFood_AddFood>
{
    public const string ReadyVoice = "点击食材把它们放入碗里";
    public const string CoatVoice = "点击让食材粘上蛋液";

    /// <summary>The waiting ingredients' two columns, and the rows' spacing and middle (world units).</summary>
    public const float LeftColumn = 5.2f;
    public const float RightColumn = 7.9f;
    public const float RowStep = 2.5f;
    public const float RowsMiddle = -0.3f;

    public AddFoodData[] foodData = Array.Empty<AddFoodData>();
    public SceneObject[] objPoses = Array.Empty<SceneObject>();
    public ObjectTemplate? _container;
    public int index;
    public int finishedCount;
    public bool _isChange;

    private EventListenerDelegate? ready;

    // Ingredients laid out: the bowl is full once each has its slot, also when there are fewer than slots.
    private int laidOut;

    // The laid-out ingredients in order, for the finger.
    private readonly List<CatchFood_FryFood> waiting = new();

    /// <summary>
    /// Where the k-th of <paramref name="count"/> laid-out ingredients waits: pairs in rows beside the bowl, the
    /// rows centred on the counter's height, so six stay clear of the screen's edges and the buttons.
    /// </summary>
    public static Vector2 WaitingSpot(int k, int count)
    {
        var rows = (Math.Max(count, 1) + 1) / 2;
        var top = RowsMiddle + ((rows - 1) * RowStep / 2f);
        return new Vector2(k % 2 == 0 ? LeftColumn : RightColumn, top - ((k / 2) * RowStep));
    }

    /// <summary>The ingredient the finger points at now; null once all are in the bowl (or before they are out).</summary>
    public CatchFood_FryFood? Hinted { get; private set; }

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
        var names = CookingDish.SkyFoods.Where(n => foodData.Any(d => d.skyFoodName == n && d.prefObj != null)).ToList();
        var count = Math.Min(names.Count, objPoses.Length);
        var k = 0;
        foreach (var name in names)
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

            var at = new Vector3(WaitingSpot(k, count), 0f);
            _isChange = k % 2 == 1;
            if (SceneObject.Instantiate(entry.prefObj, at).GetComponent<CatchFood_FryFood>() is { } food)
            {
                waiting.Add(food);
            }

            if (_container != null)
            {
                SceneObject.Instantiate(_container, at);
            }

            finishedCount++;
            laidOut++;
            k++;
        }

        PointAtWaiting(null);
    }

    /// <summary>A slot in the bowl for <paramref name="taker"/> (the tapped ingredient), or null when none is left.</summary>
    public SceneObject? GetPosObj(CatchFood_FryFood? taker = null)
    {
        if (index >= objPoses.Length)
        {
            return null;
        }

        var slot = objPoses[index];
        index++;
        if (!IsSetupFull())
        {
            PointAtWaiting(taker);
        }
        else
        {
            Hinted = null;
            Tips_Touch.Instance.ShowFinger1(new Vector2(Transform.Position.X, Transform.Position.Y), Vector2.Zero, 0f);
            VoiceManager.Instance?.PlayVoices(CoatVoice);
        }

        return slot;
    }

    // The finger moves to the first ingredient still beside the bowl.
    private void PointAtWaiting(CatchFood_FryFood? taken)
    {
        waiting.RemoveAll(f => f.IsDestroyed || f == taken || f.objDest != null);
        Hinted = waiting.Count > 0 ? waiting[0] : null;
        if (Hinted != null)
        {
            var at = Hinted.Transform.Position;
            Tips_Touch.Instance.ShowFinger1(new Vector2(at.X, at.Y), Vector2.Zero, 0f);
        }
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
