/*
 * Tweeners and sequences add themselves here on construction, and a sequence removes each tween it
 * takes in, so that it alone drives it. Install hooks Update into the game loop, where each pass
 * walks a copy of the list and then sweeps out inactive tweens. A loop reset empties the list.
 */
using System.Runtime.CompilerServices;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Animation;

/// <summary>
/// Advances every top-level tween once per frame (Update stage). A tween made during a frame starts moving
/// in the next one, so its first visible step is a whole frame, wherever in the frame it was created.
/// </summary>
internal static class TweenRunner
{
    private static readonly List<Tween> Active = new();
    private static Tween[] snapshot = Array.Empty<Tween>();

    public static int Count => Active.Count(t => t.IsActive);

    public static IEnumerable<Tween> ActiveTweens => Active.Where(t => t.IsActive);

#pragma warning disable CA2255 // engine modules install themselves when the engine assembly loads
    [ModuleInitializer]
    internal static void Register() => EngineRuntime.AddInstaller(Install);
#pragma warning restore CA2255

    public static void Add(Tween tween) => Active.Add(tween);

    public static void Remove(Tween tween) => Active.Remove(tween);

    internal static void Update()
    {
        if (Active.Count == 0)
        {
            return;
        }

        // Doubling keeps reallocation rare: 5 tweens and an empty array give 10 slots.
        if (snapshot.Length < Active.Count)
        {
            snapshot = new Tween[Active.Count * 2];
        }

        // Callbacks run by GoTo may add or remove tweens, so the walk uses a fixed count and a
        // copy.
        var count = Active.Count;
        Active.CopyTo(snapshot);
        var frame = Time.FrameCount;
        for (var i = 0; i < count; i++)
        {
            var tween = snapshot[i];
            // Clearing the slot keeps the reused array from holding finished tweens in memory.
            snapshot[i] = null!;
            if (!tween.IsActive || tween.IsPaused || tween.CreatedFrame == frame)
            {
                continue;
            }

            if (tween.IsOwnerGone)
            {
                tween.Kill();
                continue;
            }

            var step = tween.IsUnscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
            // Caught per tween, so one that throws does not stop the others from moving.
            try
            {
                tween.GoTo(tween.Elapsed + step);
            }
            catch (Exception ex)
            {
                Log.Error($"tween on {tween.Target ?? "(no target)"} failed and was stopped: {ex}");
                tween.Kill();
            }
        }

        Active.RemoveAll(t => !t.IsActive);
    }

    private static void Install()
    {
        GameLoop.AddSystem(FrameStage.Update, "tweens", Update, order: 100);
        // Unsubscribing first leaves one handler even if Install runs again.
        GameLoop.Resetting -= Active.Clear;
        GameLoop.Resetting += Active.Clear;
    }
}
