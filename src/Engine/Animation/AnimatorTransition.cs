namespace AnimalDiner.Engine.Animation;

/// <summary>
/// A switch from <see cref="From"/> (null: from any state) to <see cref="To"/> when every condition holds and,
/// with an exit time, once the state has played that fraction of its clip (1 = its end).
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    public string? From { get; }

    public string To { get; }

    public List<AnimatorCondition> Conditions { get; } = new();

    public float? ExitTime { get; private set; }

    /// <summary>Whether a from-any transition may re-enter the state it would leave (off: it would restart every frame).</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, int threshold = 0)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Int parameter equals <paramref name="value"/>.</summary>
    public AnimatorTransition WhenEquals(string parameter, int value) => When(parameter, AnimatorConditionMode.Equals, value);

    /// <summary>Bool parameter has <paramref name="value"/>, or (with true) a trigger is set.</summary>
    public AnimatorTransition WhenTrue(string parameter, bool value = true) =>
        When(parameter, value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot);

    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        ExitTime = normalizedTime;
        return this;
    }
}
