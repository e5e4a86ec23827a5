using System.Collections;
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.Timing;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.noodles;

/// <summary>
/// The noodle machine: presses out a strand of dough that grows until the player taps, cuts it, and flies the
/// cut noodles into the next bowl. After the last bowl the phase ends with "GAME_FINISHED".
/// </summary>
public class CutNoodle : Component
{
    /// <summary>Strand length (x scale) the player must wait for before a tap cuts.</summary>
    public const float CuttableScale = 1.5f;

    /// <summary>World units per second of the cut noodles' flight.</summary>
    public const float FlySpeed = 30f;

    /// <summary>The strand stops growing at this length (x scale), so a waiting player never sees it leave the board.</summary>
    public const float MaxScale = 2.6f;

    public enum CutNoodleState
    {
        wait = 0,
        making = 1,
        cutOff = 2,
        cutting = 3,
        waitToCut = 4,
    }

    public ObjectTemplate? prefNoodle;
    public ObjectTemplate? prefCutNoodle;
    [MayBeEmpty("kept from the design; the machine skeleton draws the machine")]
    public SpriteRenderer? spriteRenderer;
    public SkeletalAnimation? mechine;
    public SceneObject? objParent;
    public SceneObject[] objContainers = Array.Empty<SceneObject>();
    public int curPhase;
    public Vector2 originDis;
    [MayBeEmpty("the strand being pressed, made at run time")]
    public SceneObject? objNoodle;
    public CutNoodleState cutNoodleState = CutNoodleState.wait;

    /// <summary>
    /// Scene data: a mark on the board where the strand must reach before a tap cuts; shown while it grows,
    /// gone once tapping counts (the finger then shows). May be absent.
    /// </summary>
    public SceneObject? objReadyMark;

    private bool hintShown;
    private bool promptSpoken;

    protected override void OnFirstFrame()
    {
        if (mechine != null)
        {
            mechine.Complete += OnMachineComplete;
        }

        objReadyMark?.SetActive(false);
        StartSequence(MakeStep());
        SushiMakeTimer.Instance.StartTimer();
        SceneLoader.Instance.ShowScene();
    }

    protected override void OnDestroyed()
    {
        if (mechine != null)
        {
            mechine.Complete -= OnMachineComplete;
        }
    }

    protected override void OnFrame()
    {
        switch (cutNoodleState)
        {
            case CutNoodleState.making:
                Grow();
                break;
            case CutNoodleState.cutting:
                Fly();
                break;
        }
    }

    private IEnumerator MakeStep()
    {
        yield return Wait.Seconds(0.5f);
        objNoodle = prefNoodle == null ? null : SceneObject.Instantiate(prefNoodle);
        mechine?.Play("makenoodle", 0);
        hintShown = false;
        objReadyMark?.SetActive(true);
        cutNoodleState = CutNoodleState.making;
    }

    private void Grow()
    {
        if (objNoodle == null)
        {
            return;
        }

        var s = objNoodle.Transform.LocalScale;
        objNoodle.Transform.LocalScale = s with { X = Math.Min(s.X + (Time.DeltaTime / 3f), MaxScale) };
        if (objNoodle.Transform.LocalScale.X <= CuttableScale)
        {
            return;
        }

        if (!hintShown && objParent != null)
        {
            // Tapping counts from now on: the mark gives way to the finger, and the prompt says so.
            hintShown = true;
            objReadyMark?.SetActive(false);
            var p = objParent.Transform.Position;
            Tips_Touch.Instance.ShowFinger1(new Vector2(p.X, p.Y), Vector2.Zero, 0);
            if (!promptSpoken)
            {
                promptSpoken = true;
                VoiceManager.Instance?.PlayVoices("点击砧板制作面团");
            }
        }

        if (!Input.PointerUp)
        {
            return;
        }

        AudioManager.Instance.PlayEffect("通用动作2");
        if (mechine != null)
        {
            mechine.Speed = 6f;
            mechine.Play("cut", 1);
        }

        cutNoodleState = CutNoodleState.waitToCut;
    }

    private void OnMachineComplete(string animation)
    {
        if (animation != "cut")
        {
            return;
        }

        if (objNoodle != null && !objNoodle.IsDestroyed)
        {
            SceneObject.Destroy(objNoodle);
        }

        objNoodle = null;
        if (prefCutNoodle != null && objParent != null)
        {
            objNoodle = SceneObject.Instantiate(prefCutNoodle, objParent.Transform);
            objNoodle.Transform.LocalPosition = Vector3.Zero;
            objNoodle.GetComponent<Animator>()?.SetInteger("state", 0);
        }

        if (curPhase < objContainers.Length && objParent != null)
        {
            var bowl = objContainers[curPhase].Transform.Position;
            var from = objParent.Transform.Position;
            originDis = new Vector2(bowl.X - from.X, bowl.Y - from.Y);
        }

        if (mechine != null)
        {
            mechine.Speed = 1f;
        }

        Tips_Touch.Instance.Close();
        StartSequence(StartFlight());
    }

    private IEnumerator StartFlight()
    {
        yield return Wait.Seconds(0.5f);
        var animator = objNoodle?.GetComponent<Animator>();
        if (animator != null)
        {
            animator.Enabled = false;
        }

        cutNoodleState = CutNoodleState.cutting;
    }

    private void Fly()
    {
        if (objNoodle == null || curPhase >= objContainers.Length)
        {
            return;
        }

        var bowl3 = objContainers[curPhase].Transform.Position;
        var bowl = new Vector2(bowl3.X, bowl3.Y);
        var here = new Vector2(objNoodle.Transform.Position.X, objNoodle.Transform.Position.Y);
        var distance = Vector2.Distance(here, bowl);
        var step = Math.Min(distance, FlySpeed * Time.DeltaTime);
        var next = distance > 0 ? here + ((bowl - here) / distance * step) : bowl;
        objNoodle.Transform.Position = new Vector3(next, 0);

        // full size when the flight starts, a fifth of it in the bowl
        var span = originDis.Length();
        var f = span > 0 ? Math.Min(distance / span, 1f) : 0f;
        var scale = f + ((1 - f) * 0.2f);
        objNoodle.Transform.LocalScale = new Vector3(scale, scale, scale);
        if (step > 0.01f)
        {
            return;
        }

        cutNoodleState = CutNoodleState.cutOff;
        curPhase++;
        if (curPhase < objContainers.Length)
        {
            StartSequence(MakeStep());
            return;
        }

        Log.Info("完成");
        ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.GAME_FINISHED, SceneObject));
    }
}
