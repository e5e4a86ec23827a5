/*
 * Runs one object's state machine on top of a controller that other animators may share, so
 * parameter values, current state and playback are kept here. AnimationSystem calls Advance once a
 * frame while the animator is enabled: it enters the default state if there is none yet, takes at
 * most one transition, then moves the clip on. FindTransition picks the target and uses up its
 * triggers, and Enter does the switch, for Play as well. Setters only store values; their effect
 * shows at the next Advance.
 */
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Animation;

/// <summary>
/// A state machine over clips driven by int, bool and trigger parameters. Every frame it takes the first
/// transition whose conditions hold (from-any ones first), then plays the state's clip; clip events call
/// methods by name on this object's components. Disabled, it stands still where it is.
/// </summary>
public sealed class Animator : Component, IFrameAnimated
{
    /// <summary>
    /// Values of all parameter types as ints: a bool or trigger is 0 or 1.
    /// </summary>
    private readonly Dictionary<string, int> values = new();
    private AnimatorController? controller;
    private AnimatorState? current;
    private ClipPlayback? playback;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            // Assigning a controller, even the same one, drops the state and all values; the
            // default state is entered at the next Advance, not here.
            controller = value;
            current = null;
            playback = null;
            values.Clear();
            if (value != null)
            {
                // Defaults are read only here, so a parameter added to the controller later reads
                // as 0 until it is set.
                foreach (var (name, p) in value.Parameters)
                {
                    values[name] = p.Default;
                }
            }
        }
    }

    public float Speed { get; set; } = 1f;

    public string? CurrentStateName => current?.Name;

    /// <summary>Time in the current state over its clip's length (passes 1 for looping clips).</summary>
    public float NormalizedTime => playback?.NormalizedTime ?? 0f;

    public bool IsInState(string name) => current?.Name == name;

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => Get(name, AnimatorParameterType.Int);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1 : 0);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0;

    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0);

    /// <summary>Jumps to a state at once, from its start.</summary>
    public void Play(string state)
    {
        // Without a controller or a matching state the current one goes on. A successful Play
        // ignores conditions and leaves set triggers as they are; before the first Advance it also
        // takes the place of the default state.
        var s = controller?.FindState(state);
        if (s == null)
        {
            Log.Warning($"animator on {Name}: no state {state}");
            return;
        }

        Enter(s);
    }

    void IFrameAnimated.Advance(float dt)
    {
        if (controller == null)
        {
            return;
        }

        if (current == null)
        {
            // With no default state, or one that names no state, nothing plays and the lookup is
            // repeated next frame.
            var entry = controller.DefaultState == null ? null : controller.FindState(controller.DefaultState);
            if (entry == null)
            {
                return;
            }

            Enter(entry);
        }

        var next = FindTransition();
        if (next != null)
        {
            Enter(next);
        }

        // The time step also applies to a state entered just above. The speeds multiply: dt 0.02
        // with animator speed 2 and state speed 0.5 advances the clip by 0.02.
        playback?.Advance(dt * Speed * (current?.Speed ?? 1f));
    }

    protected internal override void OnEnabled() => AnimationSystem.Track(this);

    private bool AllHold(List<AnimatorCondition> conditions)
    {
        foreach (var c in conditions)
        {
            if (!Holds(c))
            {
                return false;
            }
        }

        return true;
    }

    protected internal override void OnDisabled() => AnimationSystem.Untrack(this);

    private AnimatorState? FindTransition()
    {
        // Transitions from any state are tried first, then those from the current one.
        for (var pass = 0; pass < 2; pass++)
        {
            var anyFirst = pass == 0;
            foreach (var t in controller!.Transitions)
            {
                // Pass 0 lets through only transitions with a null From, pass 1 only those whose
                // From names the current state. Within a pass, the order in the controller's list
                // decides.
                if ((t.From == null) != anyFirst || (t.From != null && t.From != current!.Name))
                {
                    continue;
                }

                if (t.From == null && !t.CanTransitionToSelf && t.To == current!.Name)
                {
                    continue;
                }

                // A state without a clip has NormalizedTime 0, so any exit time above 0 holds the
                // transition back.
                if (t.ExitTime is { } exit && NormalizedTime < exit)
                {
                    continue;
                }

                // AllHold is true for an empty list, so without this check a transition with
                // neither conditions nor exit time would fire at once. One with only an exit time
                // passes.
                if (t.Conditions.Count == 0 && t.ExitTime == null)
                {
                    continue;
                }

                if (!AllHold(t.Conditions))
                {
                    continue;
                }

                foreach (var c in t.Conditions)
                {
                    if (controller.Parameters.TryGetValue(c.Parameter, out var p) && p.Type == AnimatorParameterType.Trigger)
                    {
                        // A trigger stays set over frames and state changes until a transition
                        // that tests it has all its conditions met; it is cleared here so that it
                        // counts once.
                        values[c.Parameter] = 0;
                    }
                }

                var to = controller.FindState(t.To);
                if (to == null)
                {
                    Log.Warning($"animator {controller.Name}: transition to unknown state {t.To}");
                    continue;
                }

                return to;
            }
        }

        return null;
    }

    private bool Holds(AnimatorCondition c)
    {
        // A name with no stored value reads as 0, so IfNot, or Equals with threshold 0, holds for
        // it.
        var v = values.GetValueOrDefault(c.Parameter);
        return c.Mode switch
        {
            AnimatorConditionMode.Equals => v == c.Threshold,
            AnimatorConditionMode.NotEqual => v != c.Threshold,
            AnimatorConditionMode.Greater => v > c.Threshold,
            AnimatorConditionMode.Less => v < c.Threshold,
            AnimatorConditionMode.If => v != 0,
            AnimatorConditionMode.IfNot => v == 0,
            _ => false,
        };
    }

    private void Enter(AnimatorState state)
    {
        current = state;
        // A new playback starts the clip over even when the same state is re-entered. Without a
        // clip it is null, so the previous clip stops advancing.
        playback = state.Clip == null ? null : new ClipPlayback(state.Clip, SceneObject);
        playback?.Sample();
    }

    private void Set(string name, AnimatorParameterType type, int value)
    {
        // The type must match exactly: SetBool on a trigger only warns and changes nothing.
        if (controller == null || !controller.Parameters.TryGetValue(name, out var p) || p.Type != type)
        {
            Log.Warning($"animator on {Name}: no {type} parameter {name}");
            return;
        }

        values[name] = value;
    }

    private int Get(string name, AnimatorParameterType type)
    {
        if (controller == null || !controller.Parameters.TryGetValue(name, out var p) || p.Type != type)
        {
            Log.Warning($"animator on {Name}: no {type} parameter {name}");
            return 0;
        }

        return values.GetValueOrDefault(name);
    }
}
