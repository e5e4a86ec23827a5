namespace AnimalDiner.Engine.Core;

/// <summary>
/// Frame and physics time. Game time = real time × <see cref="TimeScale"/>; a frame's real step is capped
/// at <see cref="MaximumDeltaTime"/>. Times are kept in double so long sessions and tiny fixed steps stay exact.
/// </summary>
public static class Time
{
    public const float MaximumDeltaTime = 1f / 3f;
    public const float DefaultFixedDeltaTime = 0.02f;

    private static double time;
    private static double unscaledTime;
    private static double fixedTime;
    private static float timeScale = 1f;
    private static float fixedDeltaTime = DefaultFixedDeltaTime;

    /// <summary>Game time of this frame's step, seconds (0 while the time scale is 0).</summary>
    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time since start, at the beginning of this frame.</summary>
    public static float TimeSinceStart => (float)time;

    public static double TimeExact => time;

    public static float UnscaledTime => (float)unscaledTime;

    public static double UnscaledTimeExact => unscaledTime;

    /// <summary>Game time of the physics step being run (or last run).</summary>
    public static double FixedTimeExact => fixedTime;

    public static int FrameCount { get; private set; }

    /// <summary>True while physics-step callbacks run; DeltaTime then reads the fixed step.</summary>
    public static bool InPhysicsStep { get; internal set; }

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    /// <summary>The physics step in game seconds.</summary>
    public static float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = value > 0 ? value : DefaultFixedDeltaTime;
    }

    /// <summary>The step as game code sees it: the fixed step inside physics callbacks, else the frame step.</summary>
    public static float StepTime => InPhysicsStep ? fixedDeltaTime : DeltaTime;

    internal static double PhysicsAccumulator { get; set; }

    internal static void Reset()
    {
        time = 0;
        unscaledTime = 0;
        fixedTime = 0;
        timeScale = 1f;
        fixedDeltaTime = DefaultFixedDeltaTime;
        DeltaTime = 0;
        UnscaledDeltaTime = 0;
        FrameCount = 0;
        PhysicsAccumulator = 0;
        InPhysicsStep = false;
    }

    /// <summary>
    /// A scene load starts from the default time settings: scenes set their own fixed step and time scale, so
    /// what the last scene left (the street's 0.001 s step, a pause's time scale 0) never carries over.
    /// </summary>
    internal static void ResetSceneSettings()
    {
        timeScale = 1f;
        fixedDeltaTime = DefaultFixedDeltaTime;
        PhysicsAccumulator = 0;
    }

    /// <summary>Starts a new frame with the given real seconds since the last one.</summary>
    internal static void BeginFrame(double realDelta)
    {
        var step = Math.Clamp(realDelta, 0, MaximumDeltaTime);
        UnscaledDeltaTime = (float)step;
        DeltaTime = (float)(step * timeScale);
        unscaledTime += step;
        time += step * timeScale;
        FrameCount++;
        PhysicsAccumulator += step * timeScale;
    }

    /// <summary>How many physics steps this frame owes; consumes them from the accumulator.</summary>
    internal static int TakePhysicsSteps()
    {
        // A tiny tolerance so 0.017 / 0.001 counts 17, not 16.999….
        var n = (int)Math.Floor((PhysicsAccumulator / fixedDeltaTime) + 1e-6);
        if (n > 0)
        {
            PhysicsAccumulator = Math.Max(0, PhysicsAccumulator - (n * (double)fixedDeltaTime));
        }

        return n;
    }

    internal static void AdvanceFixedTime() => fixedTime += fixedDeltaTime;
}
