using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.cooking.cutboard;

/// <summary>
/// One ingredient on the board with its cuts. For each cut the knife (or peeler) is put in place with a hint;
/// the player drags the knife, or the food for peeling, the cut's way until its length is reached while the
/// food's cut animation follows the drag; then the cut-over animation plays and the next cut, or the next
/// ingredient, comes.
/// </summary>
public partial class CutFood : Component
{
    public enum CutState
    {
        wait = 0,
        cutting = 1,
        cutOver = 2,
        finished = 3,
        disable = 4,
        cutOverWait = 5,
    }

    /// <summary>Entrance (state 0) and exit (state 1), driven by the integer parameter "state".</summary>
    public Animator? animator;
    public SkeletalAnimation? food;
    public CutPhaseData[] cutPhaseData = Array.Empty<CutPhaseData>();

    /// <summary>Add the ingredient's tag to the saved sky-food list when its cuts are done.</summary>
    public bool isSave;

    /// <summary>Spoken when the ingredient arrives (empty: nothing).</summary>
    public string Voice = string.Empty;

    public int curPhase;

    /// <summary>Length dragged in the current cut, world units.</summary>
    public float cutLength;

    /// <summary>Pointer minus the held object's position, taken at the press.</summary>
    public Vector2 disToObjTouch;

    /// <summary>Pointer of the previous frame; zero means there is none.</summary>
    public Vector2 lastCutPos;

    public SceneObject? objTouch;
    public SceneObject? objWith;
    public CutState cutState = CutState.disable;

    private bool listening;
    private readonly TouchAreaMark touchMark = new();

    // The cut-over animation of the current cut is playing; a drag lost meanwhile resumes it on the next press
    // instead of scrubbing the cut again (which would stop the animation and never finish the cut).
    private bool cutOverPlaying;

    // Where a peeled food lay before it was dragged; it goes back there once peeled so later cuts line up.
    private Vector3? peelHome;

    /// <summary>The cut being made, null once all are done.</summary>
    public CutPhaseData? CurrentCut => curPhase >= 0 && curPhase < cutPhaseData.Length ? cutPhaseData[curPhase] : null;

    private static Vector2 PointerWorld
    {
        get
        {
            var w = ScreenMapping.ScreenToWorld(Input.PointerPosition);
            return new Vector2(w.X, w.Y);
        }
    }

    private Vector2 Position2D => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>Starts the first cut at once, without waiting for the entrance animation.</summary>
    public void Init() => ReadyToCut();

    /// <summary>Prepares the cut at <see cref="curPhase"/>: knife in place, hint shown, waiting for a press.</summary>
    public void ReadyToCut()
    {
        var cut = CurrentCut;
        if (cut == null)
        {
            Log.Warning($"{Name}: no cut {curPhase} to prepare");
            return;
        }

        objWith?.SetActive(false);
        objWith = cut.objWith;
        if (objWith != null)
        {
            objWith.SetActive(true);
            objWith.Transform.LocalRotation = cut.knifeAngle.Z;
            var z = objWith.Transform.LocalPosition.Z;
            objWith.Transform.LocalPosition = new Vector3(cut.knifePos, z);
        }

        ShowHint(cut, cut.knifePos + Position2D);
        lastCutPos = Vector2.Zero;
        cutState = CutState.wait;
    }

    /// <summary>The exit animation has ended: the next ingredient comes and this one goes.</summary>
    public void FinishedCut()
    {
        CutFoodData.Instance.NextCutPhase();
        SceneObject.Destroy(SceneObject);
    }

    protected override void OnFirstFrame()
    {
        animator?.SetInteger("state", 0);
        if (!string.IsNullOrEmpty(Voice))
        {
            VoiceManager.Instance?.PlayVoices(Voice);
        }
    }

    protected override void OnFrame()
    {
        UpdateSawHint();
        switch (cutState)
        {
            case CutState.wait:
            case CutState.cutOverWait:
                UpdatePress();
                break;
            case CutState.cutting:
                UpdateCutting();
                break;
            case CutState.cutOver:
                UpdateCutOver();
                break;
        }
    }

    protected override void OnDestroyed() => StopListening();

    private void UpdatePress()
    {
        var cut = CurrentCut;
        var target = cut == null ? null : cut.cutType == CutType.peel ? FoodObject : objWith;
        touchMark.Keep(target, withChildren: true);
        if (cut == null || !Input.PointerDown || Time.TimeScale == 0)
        {
            return;
        }

        var p = PointerWorld;
        var hit = AssistMode.PickAt(p, Physics2D.DefaultRaycastLayers);
        if (hit == null || target == null || !BelongsTo(hit.SceneObject, target))
        {
            return;
        }

        Log.Info("点中" + target.Name);
        if (cut.cutType == CutType.peel)
        {
            peelHome ??= target.Transform.LocalPosition;
        }

        objTouch = target;
        disToObjTouch = p - Flat(target.Transform.Position);
        cutState = cutState == CutState.cutOverWait || cutOverPlaying ? CutState.cutOver : CutState.cutting;
    }

    /// <summary>The object dragged by a peel cut: the food's own object.</summary>
    private SceneObject FoodObject => food != null ? food.SceneObject : SceneObject;

    private void FinishCutDrag(CutPhaseData cut, bool released)
    {
        Log.Info("切完");
        CloseHint();
        AudioManager.Instance.PlayEffect(cut.cutType == CutType.peel ? "剥虾" : "切");
        cutLength = 0f;
        StartListening();
        cutOverPlaying = true;
        if (food?.Play(cut.cutOverAnimationName, 1) == null)
        {
            // Without a cut-over animation there is nothing to wait for.
            OnFoodComplete(cut.cutOverAnimationName);
            return;
        }

        // A release in the very frame the cut completes leaves nothing held.
        cutState = released ? CutState.cutOverWait : CutState.cutOver;
    }

    private void OnFoodComplete(string animation)
    {
        var cut = CurrentCut;
        if (cut == null || animation != cut.cutOverAnimationName)
        {
            return;
        }

        Log.Info("完成");
        StopListening();
        cutOverPlaying = false;
        ReturnPeeledFood();
        curPhase++;
        if (curPhase < cutPhaseData.Length)
        {
            ReadyToCut();
            return;
        }

        if (isSave)
        {
            CookingDish.AddSkyFood(SceneObject.Tag);
        }

        if (CutFoodData.Instance.IsTheLast())
        {
            CutFoodData.Instance.NextCutPhase();
        }
        else
        {
            animator?.SetInteger("state", 1);
            ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.LIGHT_ICON, SceneObject));
        }

        cutState = CutState.finished;
        curPhase = cutPhaseData.Length;
    }

    private void ReturnPeeledFood()
    {
        if (peelHome is { } home)
        {
            Tween.LocalMove(FoodObject.Transform, home, 0.25f).SetEase(Ease.OutBack);
            peelHome = null;
        }
    }

    private void StartListening()
    {
        if (food != null && !listening)
        {
            food.Complete += OnFoodComplete;
            listening = true;
        }
    }

    private void StopListening()
    {
        if (food != null && listening)
        {
            food.Complete -= OnFoodComplete;
            listening = false;
        }
    }

    private static bool BelongsTo(SceneObject obj, SceneObject owner)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject == owner)
            {
                return true;
            }
        }

        return false;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
