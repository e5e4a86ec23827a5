using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.flow;

/// <summary>
/// Tells a new player what the street wants: after a short pause a finger rides on the walker nearest the
/// middle and a caption says to tap one. It goes after a while, or for good once a customer is picked; a tap
/// on the diner's door (the thing a new player tries first) brings it back.
/// </summary>
public class StreetHint : Component
{
    /// <summary>Seconds of game time before the hint first shows (a player who knows just taps).</summary>
    public float firstDelay = 1.5f;

    /// <summary>Seconds the hint stays each time it shows.</summary>
    public float showSeconds = 8f;

    /// <summary>Walkers further from the middle than this (world units) are not pointed at.</summary>
    public float maxDistance = 7f;

    /// <summary>Where the finger touches, above a walker's feet (world units).</summary>
    public float touchHeight = 1.4f;

    /// <summary>The caption panel.</summary>
    public SceneObject? caption;

    /// <summary>The door's tap area.</summary>
    public SceneObject? door;

    private readonly List<CustumerAnimation> walkers = new();
    private float shownFor = -1f;
    private bool done;

    /// <summary>True while the hint is up.</summary>
    public bool Showing => shownFor >= 0f;

    /// <summary>The walker the finger is on, if any.</summary>
    public CustumerAnimation? Target { get; private set; }

    protected override void OnFirstFrame()
    {
        caption?.SetActive(false);
        StartSequenceAfter(firstDelay, Show);
    }

    public void Show()
    {
        if (done)
        {
            return;
        }

        shownFor = 0f;
        caption?.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (done)
        {
            return;
        }

        if (StartSuShi.Instance()?.hasCustumer == true)
        {
            done = true;
            Hide();
            return;
        }

        if (Input.PointerDown && door != null && !framework.CheckClickUIObj.CheckIsClickUIObj())
        {
            var w = ScreenMapping.ScreenToWorld(Input.PointerPosition);
            if (Physics2D.OverlapPoint(new Vector2(w.X, w.Y))?.SceneObject == door)
            {
                AudioManager.Instance.PlayEffect("Click2");
                Show();
            }
        }

        if (!Showing)
        {
            return;
        }

        shownFor += Time.DeltaTime;
        if (shownFor > showSeconds)
        {
            Hide();
            return;
        }

        Target = NearestWalker();
        if (Target == null)
        {
            Tips_Touch.Instance.Close();
            return;
        }

        var p = Target.Transform.Position;
        Tips_Touch.Instance.ShowFinger1(new Vector2(p.X, p.Y + touchHeight), Vector2.Zero, 0f);
    }

    // Every frame while the hint shows: a plain scan over a list kept for it, the first nearest walker winning.
    private CustumerAnimation? NearestWalker()
    {
        SceneObject.FindComponents(walkers);
        CustumerAnimation? best = null;
        var bestDistance = float.MaxValue;
        foreach (var c in walkers)
        {
            var d = MathF.Abs(c.Transform.Position.X);
            if (c.custumerState == CustumerAnimation.CustumerState.walk && d < maxDistance && d < bestDistance)
            {
                best = c;
                bestDistance = d;
            }
        }

        walkers.Clear();
        return best;
    }

    private void Hide()
    {
        shownFor = -1f;
        Target = null;
        caption?.SetActive(false);
        Tips_Touch.Instance.Close();
    }

    private void StartSequenceAfter(float seconds, Action action) => StartSequence(After(seconds, action));

    private static System.Collections.IEnumerator After(float seconds, Action action)
    {
        yield return Engine.Timing.Wait.Seconds(seconds);
        action();
    }
}
