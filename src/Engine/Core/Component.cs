using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Timing;

namespace AnimalDiner.Engine.Core;

/// <summary>
/// Base of every behaviour attached to a scene object.
/// <para>Lifecycle, in the order the engine calls it:</para>
/// <list type="number">
/// <item><see cref="OnCreated"/>: once, when the component is added (or its template copy / scene is built) and its
/// object is active in the hierarchy; for an inactive object it waits for the first activation. Inside a scene or
/// template build it runs after the whole build, so fields set by the builder are visible.</item>
/// <item><see cref="OnEnabled"/> / <see cref="OnDisabled"/>: whenever enabled-and-active flips.</item>
/// <item><see cref="OnFirstFrame"/>: once, before its first <see cref="OnFrame"/> (a component created during a
/// frame's updates gets it at the start of the next frame).</item>
/// <item><see cref="OnPhysicsStep"/>: zero or more times per frame, each followed by trigger/collision events.</item>
/// <item><see cref="OnFrame"/>, then timed sequences and deferred calls resume, then <see cref="OnLateFrame"/>.</item>
/// <item><see cref="OnDestroyed"/>: at the end of the frame in which it (or its object) was destroyed.</item>
/// </list>
/// Timed sequences and deferred calls belong to the component and die with it (and stop when its object is
/// deactivated).
/// </summary>
public abstract class Component
{
    internal bool created;
    internal bool started;
    internal bool enabledCallbackState;
    internal bool destroyQueued;
    private bool enabled = true;
    private SceneObject? sceneObject;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException("component is not attached");

    public Transform Transform => SceneObject.Transform;

    public string Name => sceneObject?.Name ?? GetType().Name;

    public bool IsDestroyed { get; internal set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            GameLoop.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && sceneObject is { ActiveInHierarchy: true };

    internal void Attach(SceneObject owner) => sceneObject = owner;

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>()
        where T : Component, new() => SceneObject.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    // ---- lifecycle ----
    protected internal virtual void OnCreated()
    {
    }

    protected internal virtual void OnEnabled()
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    protected internal virtual void OnFirstFrame()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnLateFrame()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }

    // ---- physics events (delivered to every component of both objects after each physics step) ----
    protected internal virtual void OnTriggerBegin(Collider2D other)
    {
    }

    protected internal virtual void OnTriggerEnd(Collider2D other)
    {
    }

    protected internal virtual void OnCollisionBegin(Collision2D collision)
    {
    }

    protected internal virtual void OnCollisionEnd(Collision2D collision)
    {
    }

    // ---- timed sequences and deferred calls ----

    /// <summary>Starts a timed sequence owned by this component; it runs to its first wait at once.</summary>
    public TimedSequence StartSequence(System.Collections.IEnumerator routine)
    {
        if (IsDestroyed)
        {
            Log.Error($"StartSequence on destroyed component {GetType().Name} of {Name}");
            return TimedSequence.Finished;
        }

        return Scheduler.Start(this, routine);
    }

    public void StopSequence(TimedSequence? sequence) => Scheduler.Stop(sequence);

    public void StopAllSequences() => Scheduler.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time (never in the same frame).</summary>
    public void Invoke(Action action, float delay) => Scheduler.Invoke(this, action, null, delay, -1);

    /// <summary>Calls a parameterless method of this component by name after a delay in game time.</summary>
    public void Invoke(string methodName, float delay)
    {
        var action = MethodByName(methodName);
        if (action != null)
        {
            Scheduler.Invoke(this, action, methodName, delay, -1);
        }
    }

    public void InvokeRepeating(string methodName, float delay, float rate)
    {
        var action = MethodByName(methodName);
        if (action != null)
        {
            Scheduler.Invoke(this, action, methodName, delay, rate);
        }
    }

    public void InvokeRepeating(Action action, float delay, float rate) => Scheduler.Invoke(this, action, null, delay, rate);

    public bool IsInvoking(string methodName) => Scheduler.IsInvoking(this, methodName);

    public bool IsInvoking() => Scheduler.IsInvoking(this, null);

    public void CancelInvoke(string methodName) => Scheduler.CancelInvoke(this, methodName);

    public void CancelInvoke() => Scheduler.CancelInvoke(this, null);

    /// <summary>Calls a method by name (no arguments, or one argument) if this component has it.</summary>
    public bool SendMessage(string methodName, object? argument = null)
    {
        var type = GetType();
        var flags = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
        foreach (var m in type.GetMethods(flags))
        {
            if (m.Name != methodName)
            {
                continue;
            }

            var ps = m.GetParameters();
            if (ps.Length == 0)
            {
                m.Invoke(this, null);
                return true;
            }

            if (ps.Length == 1 && (argument == null || ps[0].ParameterType.IsInstanceOfType(argument)))
            {
                m.Invoke(this, new[] { argument });
                return true;
            }
        }

        return false;
    }

    private Action? MethodByName(string methodName)
    {
        var m = GetType().GetMethod(methodName, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
        if (m == null)
        {
            Log.Error($"Invoke: {GetType().Name} has no method {methodName}()");
            return null;
        }

        return () => m.Invoke(this, null);
    }

    public override string ToString() => $"{GetType().Name} on {Name}";
}
