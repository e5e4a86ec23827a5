/*
 * Keeps a list of tracked skeletons and advances each of them by the frame's delta time in the
 * Update stage. Loading the assembly only registers Install with the engine runtime; Install then
 * adds the update step and has the list emptied whenever the game loop resets.
 */
using System.Runtime.CompilerServices;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Animation;

/// <summary>Advances every enabled skeleton, clip player and animator once per frame (Update stage, before tweens).</summary>
internal static class SkeletalAnimationSystem
{
    private static readonly List<SkeletalAnimation> Skeletons = new();

    public static void Track(SkeletalAnimation s)
    {
        // A skeleton listed twice would advance twice per frame and play at double speed.
        if (!Skeletons.Contains(s))
        {
            Skeletons.Add(s);
        }
    }

    public static void Untrack(SkeletalAnimation s) => Skeletons.Remove(s);

#pragma warning disable CA2255 // engine modules install themselves when the engine assembly loads
    [ModuleInitializer]
    internal static void Register() => EngineRuntime.AddInstaller(Install);
#pragma warning restore CA2255

    private static void Update()
    {
        var dt = Time.DeltaTime;
        // Handlers run by Advance may track or untrack skeletons, so the loop walks a copy and
        // checks that each one is still alive and enabled.
        foreach (var s in Skeletons.ToArray())
        {
            if (s.IsDestroyed || !s.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                s.Advance(dt);
            }
            catch (Exception ex)
            {
                Log.Error($"skeleton on {s.Name}: {ex}");
            }
        }
    }

    private static void Install()
    {
        GameLoop.AddSystem(FrameStage.Update, "skeletal animations", Update, order: 10);
        // Removing the handler before adding it leaves a single subscription however often Install
        // runs.
        GameLoop.Resetting -= Skeletons.Clear;
        GameLoop.Resetting += Skeletons.Clear;
    }
}
