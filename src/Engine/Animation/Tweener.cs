using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Animation;

/// <summary>
/// A tween of one value: at start-up it reads the start value and gets back an applier that sets the value
/// for an eased progress (0 = start, 1 = end; overshooting eases pass values outside that range).
/// </summary>
public sealed class Tweener : Tween
{
    private readonly Func<Action<float>> startup;
    private Action<float>? apply;

    /// <param name="duration">Seconds of one cycle.</param>
    /// <param name="target">What is animated (for kill-by-target).</param>
    /// <param name="owner">The scene object whose destruction stops the tween.</param>
    /// <param name="startup">Reads the start value and returns the applier.</param>
    public Tweener(float duration, object? target, SceneObject? owner, Func<Action<float>> startup)
        : base(duration, target, owner)
    {
        this.startup = startup;
        TweenRunner.Add(this);
    }

    protected override void Startup() => apply = startup();

    protected override void ApplyAt(float local)
    {
        var p = Duration > 0f ? local / Duration : 1f;
        apply?.Invoke(EaseCurves.Evaluate(Ease, p));
    }
}
