namespace AnimalDiner.Engine.Animation;

/// <summary>
/// The data of a state animator: parameters with defaults, states with clips, the entry state (the first one
/// added unless set) and transitions. Shared by every animator using it.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public Dictionary<string, (AnimatorParameterType Type, int Default)> Parameters { get; } = new();

    public IReadOnlyList<AnimatorState> States => states;

    public List<AnimatorTransition> Transitions { get; } = new();

    public string? DefaultState { get; set; }

    public AnimatorController Int(string name, int defaultValue = 0)
    {
        Parameters[name] = (AnimatorParameterType.Int, defaultValue);
        return this;
    }

    public AnimatorController Bool(string name, bool defaultValue = false)
    {
        Parameters[name] = (AnimatorParameterType.Bool, defaultValue ? 1 : 0);
        return this;
    }

    public AnimatorController Trigger(string name)
    {
        Parameters[name] = (AnimatorParameterType.Trigger, 0);
        return this;
    }

    public AnimatorController State(string name, AnimationClip? clip, float speed = 1f)
    {
        states.Add(new AnimatorState(name, clip, speed));
        DefaultState ??= name;
        return this;
    }

    public AnimatorState? FindState(string name) => states.FirstOrDefault(s => s.Name == name);

    /// <summary>Adds a transition; <paramref name="from"/> null means from any state.</summary>
    public AnimatorTransition Transition(string? from, string to)
    {
        var t = new AnimatorTransition(from, to);
        Transitions.Add(t);
        return t;
    }
}
