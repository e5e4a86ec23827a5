/*
 * Swells a button's scale in an endless tween and puts the size back when stopped. OnCreated
 * records the resting scale, which Play starts from and Stop restores.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.smallgames.maze;

/// <summary>A button's "press me" beat: a gentle endless swell of its scale, started and stopped by the panel.</summary>
public class AttentionPulse : Component
{
    /// <summary>
    /// Checked at each enabling, not just the first.
    /// </summary>
    public bool playOnStart;
    public float swell = 1.12f;
    public float beatSeconds = 0.45f;

    private Tween? beat;
    private Vector3 rest = Vector3.One;

    public bool IsPlaying => beat is { IsActive: true };

    public void Play()
    {
        if (IsPlaying)
        {
            return;
        }

        Transform.LocalScale = rest;
        // One way takes beatSeconds, so a full swell and return lasts 0.9 seconds by default.
        beat = Tween.Scale(Transform, rest * swell, beatSeconds).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    public void Stop()
    {
        beat?.Kill();
        beat = null;
        // Killing the tween can leave the scale partway, so it is restored here.
        Transform.LocalScale = rest;
    }

    protected override void OnCreated() => rest = Transform.LocalScale;

    protected override void OnEnabled()
    {
        if (playOnStart)
        {
            Play();
        }
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed() => beat?.Kill();
}
