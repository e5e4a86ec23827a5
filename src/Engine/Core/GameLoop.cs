using System.Diagnostics;

namespace AnimalDiner.Engine.Core;

/// <summary>
/// The frame loop every backend drives: one <see cref="Tick"/> per frame. It owns the lists of live components,
/// first-frame and destruction queues, and the engine systems registered per stage.
/// </summary>
public static partial class GameLoop
{
    // Objects made by first-frame calls start in the next round; a chain longer than this is left to the frame.
    private const int MaxStartRounds = 8;

    private static readonly List<Component> UpdateList = new();
    private static readonly List<Component> PhysicsList = new();
    private static readonly List<Component> LateList = new();
    private static readonly List<Component> AllCreated = new();
    private static readonly List<Component> PendingStart = new();
    private static readonly List<Component> PendingCreate = new();
    private static readonly List<object> DestroyQueue = new();
    private static readonly List<(object Target, double Due)> DelayedDestroy = new();
    private static readonly Dictionary<FrameStage, List<(int Order, string Name, Action Run)>> Systems = new();

    // What each stage runs this frame: a copy taken when a system is added or removed, so a frame neither
    // allocates nor sees a change made while its systems run.
    private static readonly Dictionary<FrameStage, (int Order, string Name, Action Run)[]> SystemRuns = new();
    private static readonly Dictionary<Type, (bool Frame, bool Physics, bool Late)> OverrideCache = new();
    private static int buildDepth;
    private static bool listsNeedCompaction;

    /// <summary>Raised by <see cref="ResetAll"/> so engine modules can drop their per-run state.</summary>
    public static event Action? Resetting;

    /// <summary>Seconds of engine work in the last frame: the whole tick, including building the draw lists (not the GPU).</summary>
    public static double LastFrameWorkSeconds { get; private set; }

    /// <summary>Physics steps run in the last frame.</summary>
    public static int LastFramePhysicsSteps { get; private set; }

    public static int LiveComponentCount => AllCreated.Count;

    /// <summary>Registers an engine system at a stage; a system of the same name is replaced.</summary>
    public static void AddSystem(FrameStage stage, string name, Action run, int order = 0)
    {
        if (!Systems.TryGetValue(stage, out var list))
        {
            list = new List<(int, string, Action)>();
            Systems[stage] = list;
        }

        list.RemoveAll(s => s.Name == name);
        list.Add((order, name, run));
        list.Sort((a, b) => a.Order.CompareTo(b.Order));
        SystemRuns[stage] = list.ToArray();
    }

    public static void RemoveSystem(FrameStage stage, string name)
    {
        if (Systems.TryGetValue(stage, out var list))
        {
            list.RemoveAll(s => s.Name == name);
            SystemRuns[stage] = list.ToArray();
        }
    }

    /// <summary>Runs one frame that took <paramref name="realDelta"/> real seconds.</summary>
    public static void Tick(double realDelta)
    {
        var started = Stopwatch.GetTimestamp();
        Time.BeginFrame(realDelta);
        RunPendingStarts();
        RunSystems(FrameStage.Input);
        RunPendingStarts();

        var steps = Time.TakePhysicsSteps();
        LastFramePhysicsSteps = steps;
        for (var i = 0; i < steps; i++)
        {
            Time.InPhysicsStep = true;
            try
            {
                CallEach(PhysicsList, static c => c.OnPhysicsStep(), needsStart: true);
                RunSystems(FrameStage.PhysicsStep);
            }
            finally
            {
                Time.AdvanceFixedTime();
                Time.InPhysicsStep = false;
            }

            RunPendingStarts();
        }

        RunPendingStarts();
        CallEach(UpdateList, static c => c.OnFrame(), needsStart: true);
        RunSystems(FrameStage.Update);
        Timing.Scheduler.ResumeFrame();
        CallEach(LateList, static c => c.OnLateFrame(), needsStart: true);
        RunSystems(FrameStage.LateUpdate);
        RunSystems(FrameStage.Render);
        EndOfFrame();
        LastFrameWorkSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
    }

    /// <summary>
    /// Raised once <see cref="StartPending"/> has run the waiting first-frame calls outside a frame (at start-up,
    /// or for a scene built behind the loader's cover): what a new scene's first frame would wait for (a painting
    /// in view) can be waited for here instead, off the window's frames.
    /// </summary>
    public static event Action? StartedAhead;

    /// <summary>
    /// Runs the first-frame calls of every component waiting for them, and of those these create, as the next
    /// <see cref="Tick"/> would before its first every-frame call: a launch does this on the thread that built
    /// its first scene while the window opens, and the window for a scene built behind the loader's cover.
    /// </summary>
    public static void StartPending()
    {
        for (var round = 0; round < MaxStartRounds && PendingStart.Count > 0; round++)
        {
            RunPendingStarts();
        }

        StartedAhead?.Invoke();
    }

    /// <summary>Destroys everything (kept objects too), clears queues and systems' state; for tests and restarts.</summary>
    public static void ResetAll()
    {
        foreach (var root in SceneManager.AllRoots().ToArray())
        {
            DestroyNow(root);
        }

        PendingCreate.Clear();
        PendingStart.Clear();
        DestroyQueue.Clear();
        DelayedDestroy.Clear();
        UpdateList.Clear();
        PhysicsList.Clear();
        LateList.Clear();
        AllCreated.Clear();
        buildDepth = 0;
        Timing.Scheduler.Reset();
        SceneManager.Reset();
        Time.Reset();
        Resetting?.Invoke();
    }

    /// <summary>
    /// Opens a build: components added until the outermost build closes get their creation callbacks
    /// afterwards, in the order they were added.
    /// </summary>
    public static IDisposable BeginBuild()
    {
        buildDepth++;
        return new BuildScope();
    }

    internal static void ComponentAdded(Component c)
    {
        if (buildDepth > 0)
        {
            PendingCreate.Add(c);
            return;
        }

        RefreshEnabled(c);
    }

    /// <summary>Creates the component on its first activation and fires enable/disable transitions.</summary>
    internal static void RefreshEnabled(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        var obj = c.SceneObject;
        if (!c.created)
        {
            if (!obj.ActiveInHierarchy || (buildDepth > 0 && PendingCreate.Contains(c)))
            {
                return;
            }

            Create(c);
            return;
        }

        var want = c.IsActiveAndEnabled;
        if (want == c.enabledCallbackState)
        {
            return;
        }

        c.enabledCallbackState = want;
        if (want)
        {
            Safe(c, static x => x.OnEnabled());
            if (!c.started && !PendingStart.Contains(c))
            {
                PendingStart.Add(c);
            }
        }
        else
        {
            Safe(c, static x => x.OnDisabled());
            if (!obj.ActiveInHierarchy)
            {
                Timing.Scheduler.StopAll(c);
            }
        }
    }

    private static void Create(Component c)
    {
        c.created = true;
        AllCreated.Add(c);
        var o = Overrides(c.GetType());
        if (o.Frame)
        {
            UpdateList.Add(c);
        }

        if (o.Physics)
        {
            PhysicsList.Add(c);
        }

        if (o.Late)
        {
            LateList.Add(c);
        }

        Safe(c, static x => x.OnCreated());
        if (c.IsDestroyed)
        {
            return;
        }

        if (c.IsActiveAndEnabled && !c.enabledCallbackState)
        {
            c.enabledCallbackState = true;
            Safe(c, static x => x.OnEnabled());
            PendingStart.Add(c);
        }
    }

    private static void CloseBuild()
    {
        buildDepth--;
        if (buildDepth > 0)
        {
            return;
        }

        while (PendingCreate.Count > 0)
        {
            var batch = PendingCreate.ToArray();
            PendingCreate.Clear();
            foreach (var c in batch)
            {
                if (!c.created && !c.IsDestroyed)
                {
                    RefreshEnabled(c);
                }
            }
        }
    }

    private static void RunPendingStarts()
    {
        if (PendingStart.Count == 0)
        {
            return;
        }

        using var batch = new PooledCopy<Component>(PendingStart);
        PendingStart.Clear();
        foreach (var c in batch.Items)
        {
            if (c.IsDestroyed || c.started)
            {
                continue;
            }

            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            c.started = true;
            Safe(c, static x => x.OnFirstFrame());
        }
    }

    private static void CallEach(List<Component> list, Action<Component> call, bool needsStart)
    {
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed || !c.IsActiveAndEnabled || (needsStart && !c.started))
            {
                continue;
            }

            Safe(c, call);
        }
    }

    internal static void RunSystems(FrameStage stage)
    {
        if (!SystemRuns.TryGetValue(stage, out var runs))
        {
            return;
        }

        foreach (var s in runs)
        {
            AllocationSites.Enter(s.Name);
            try
            {
                s.Run();
            }
            catch (Exception ex) when (ex is not Rendering.ReleasedTextureException)
            {
                Log.Error($"engine system {s.Name} failed: {ex}");
            }
            finally
            {
                AllocationSites.Exit();
            }
        }
    }

    internal static void Safe(Component c, Action<Component> call)
    {
        AllocationSites.Enter(c.GetType());
        try
        {
            call(c);
        }
        catch (Exception ex)
        {
            Log.Error($"{c.GetType().Name} on {c.Name}: {ex}");
        }
        finally
        {
            AllocationSites.Exit();
        }
    }

    /// <summary>As <see cref="Safe(Component, Action{Component})"/>, with the call's argument passed through so a static lambda needs no closure.</summary>
    internal static void Safe<TArg>(Component c, TArg arg, Action<Component, TArg> call)
    {
        AllocationSites.Enter(c.GetType());
        try
        {
            call(c, arg);
        }
        catch (Exception ex)
        {
            Log.Error($"{c.GetType().Name} on {c.Name}: {ex}");
        }
        finally
        {
            AllocationSites.Exit();
        }
    }

    private static (bool Frame, bool Physics, bool Late) Overrides(Type t)
    {
        if (OverrideCache.TryGetValue(t, out var o))
        {
            return o;
        }

        static bool Has(Type t, string name) =>
            t.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public)?.DeclaringType != typeof(Component);
        o = (Has(t, nameof(Component.OnFrame)), Has(t, nameof(Component.OnPhysicsStep)), Has(t, nameof(Component.OnLateFrame)));
        OverrideCache[t] = o;
        return o;
    }

    private sealed class BuildScope : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            CloseBuild();
        }
    }
}
