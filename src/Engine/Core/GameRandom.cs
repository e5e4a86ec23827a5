namespace AnimalDiner.Engine.Core;

/// <summary>Uniform random numbers for game code; seedable so tests repeat.</summary>
public static class GameRandom
{
    // One source for the whole run on purpose (tests and bots seed it for repeatable runs).
    private static Random rng = new();

    public static void Seed(int seed) => rng = new Random(seed);

    /// <summary>An integer in [min, max); returns min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : rng.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        if (max <= min)
        {
            return min;
        }

        // NextDouble never returns 1; scale by a hair over 1 and clamp so max itself can come out.
        var t = Math.Min(1.0, rng.NextDouble() * (1.0 + 1e-7));
        return (float)(min + ((max - min) * t));
    }

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}
