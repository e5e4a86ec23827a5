/*
 * Keeps the list of enabled animated components and advances them by the frame's delta time.
 * Animator and ClipAnimation join and leave it through Track and Untrack as they are enabled and
 * disabled. The module initializer hands Install to the engine, and Install hooks Update into the
 * game loop.
 */
using System.Runtime.CompilerServices;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Animation;

/// <summary>Advances every enabled skeleton, clip player and animator once per frame (Update stage, before tweens).</summary>
internal static class AnimationSystem
{
    private static readonly List<Component> Players = new();

    /// <summary>Starts advancing an enabled player (a component that is also an <see cref="IFrameAnimated"/>).</summary>
    public static void Track(Component player)
    {
        if (player is IFrameAnimated && !Players.Contains(player))
        {
            Players.Add(player);
        }
    }

    public static void Untrack(Component player) => Players.Remove(player);

#pragma warning disable CA2255 // engine modules install themselves when the engine assembly loads
    [ModuleInitializer]
    internal static void Register() => EngineRuntime.AddInstaller(Install);
#pragma warning restore CA2255

    private static void Update()
    {
        var dt = Time.DeltaTime;
        // Advance can lead to Track or Untrack, and changing Players while a foreach runs over it
        // would throw, so the loop uses Items instead.
        using var players = new PooledCopy<Component>(Players);
        foreach (var p in players.Items)
        {
            if (p.IsDestroyed || !p.IsActiveAndEnabled)
            {
                continue;
            }

            // A player that throws is logged and stays tracked, so the others still advance and it
            // is tried again next frame.
            try
            {
                ((IFrameAnimated)p).Advance(dt);
            }
            catch (Exception ex)
            {
                Log.Error($"{p.GetType().Name} on {p.Name}: {ex}");
            }
        }
    }

    private static void Install()
    {
        GameLoop.AddSystem(FrameStage.Update, "animations", Update, order: 10);
        // Removing before adding leaves one subscription however often Install runs.
        GameLoop.Resetting -= Players.Clear;
        GameLoop.Resetting += Players.Clear;
    }
}
