/*
 * Runs the street scene: the first frame resets the dish loop and lifts the cover, while a
 * repeating call keeps spawning walkers. CreateWalkAlong picks a template, a side and a drawing
 * order, using lastIndex and layer to remember the previous choices between calls.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.restaurant;
using AnimalDiner.Game.save;

namespace AnimalDiner.Game.flow;

/// <summary>
/// The title street: customers walk by from either side every 4 s, and each visit starts the dish loop afresh
/// (state, phases, times and side ingredients reset, listeners dropped, a leftover plated-food row removed).
/// </summary>
public class StartSuShi : Component
{
    private static StartSuShi? _instance;

    public ObjectTemplate[] animationOfCustumers = Array.Empty<ObjectTemplate>();
    public Transform? leftBornPos;
    public Transform? rightBornPos;
    public float repeatTimeSpan = 3f;
    public SceneObject[] objs = Array.Empty<SceneObject>();
    public bool hasCustumer;
    public int layer = 4;
    public int lastIndex;
    public int custumerIndex;

    static StartSuShi()
    {
        GameLoop.Resetting += () => _instance = null;
    }

    /// <summary>
    /// Turns a destroyed instance into null, so callers can use a plain null check after the street
    /// has gone.
    /// </summary>
    public static StartSuShi? Instance() => _instance is { IsDestroyed: false } ? _instance : null;

    protected override void OnCreated() => _instance = this;

    protected override void OnFirstFrame()
    {
        Time.FixedDeltaTime = 0.001f;
        foreach (var obj in objs)
        {
            obj.GetComponent<SkeletalAnimation>()?.Play("Idle", 0);
        }

        CreateWalkAlong();
        // The direct call above fills the street at once; this one waits 4 s before its first
        // walker.
        InvokeRepeating(CreateWalkAlong, 4f, 4f);

        var data = DataManager.Instance;
        data.SaveGameState(GameState.onTitle);
        data.InitDish();
        data.InitSkyFood();
        ChineseFoodNotificationCenter.GetInstance().RemoveAllObservers();
        var leftover = SceneObject.FindComponent<SushiContainers>();
        if (leftover != null)
        {
            SceneObject.Destroy(leftover.SceneObject);
        }

        PracticeRun.EndAny();
        AudioManager.Instance.PlayBGM("BGM");
        // Comes last, so the cover lifts only after the reset calls above have been made.
        SceneLoader.Instance.ShowScene();
    }

    public void CreateWalkAlong()
    {
        var n = animationOfCustumers.Length;
        if (n == 0 || leftBornPos == null || rightBornPos == null)
        {
            Log.Warning("街道没有顾客模板或出生点");
            return;
        }

        var index = GameRandom.Range(0, n);
        // Avoids the same template twice running by stepping to the next, wrapping at the end:
        // with n = 3, a repeated 2 becomes 0. A single template has to repeat.
        if (index == lastIndex && n > 1)
        {
            index = (index + 1) % n;
        }

        custumerIndex = index;
        lastIndex = index;

        var copy = SceneObject.Instantiate(animationOfCustumers[index]);
        var faceLeft = GameRandom.Range(0, 2) == 0;
        // Walkers from the right keep the unmirrored scale; those from the left are flipped in x.
        copy.Transform.LocalScale = faceLeft ? Vector3.One : new Vector3(-1f, 1f, 1f);
        var born = faceLeft ? rightBornPos : leftBornPos;
        copy.Transform.SetParent(born, false);
        copy.Transform.Position = born.Position;
        if (faceLeft)
        {
            var walker = copy.GetComponent<CustumerAnimation>()?.animation;
            if (walker != null)
            {
                // Each walker from the right is ordered one above the last such walker: from layer
                // 4 they get 5, 6, 7. Those from the left keep their template's order.
                walker.SortingOrder = layer + 1;
                layer = walker.SortingOrder;
            }
        }
    }
}
