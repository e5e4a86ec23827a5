using System.Numerics;
using AnimalDiner.Game.smallgames.fruit;

namespace AnimalDiner.Game.autoplay;

/// <summary>Finds a bow pull whose arrow, stepped like a real one, passes through a point.</summary>
public static class FruitAim
{
    /// <summary>The drag (world units, from the press) that shoots from <paramref name="from"/> through <paramref name="target"/>; null when none does.</summary>
    public static Vector2? Solve(Vector2 from, Vector2 target)
    {
        Vector2? best = null;
        var bestMiss = 0.12f;
        for (var dis = 5f; dis <= HarvestingFruitBow.MaxDraw; dis += 0.25f)
        {
            for (var angle = -89f; angle <= 89f; angle += 0.5f)
            {
                var power = dis / 20f * 32f;
                var miss = Miss(from, target, angle, power);
                if (miss < bestMiss)
                {
                    bestMiss = miss;
                    var shoot = angle * MathF.PI / 180f;

                    // the pull goes the opposite way of the shot
                    best = -new Vector2(MathF.Cos(shoot), MathF.Sin(shoot)) * dis;
                }
            }

            if (best != null)
            {
                return best;
            }
        }

        return best;
    }

    /// <summary>Closest horizontal miss of the path at the target's height band, stepped at 0.02 s.</summary>
    public static float Miss(Vector2 from, Vector2 target, float angle, float power, float gravity = -10f)
    {
        var rad = angle * MathF.PI / 180f;
        var v0 = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * power;
        var p = from;
        var best = float.MaxValue;
        for (var t = 0.02f; t < 4f; t += 0.02f)
        {
            p += new Vector2(v0.X, v0.Y + (gravity * t)) * 0.02f;
            best = Math.Min(best, Vector2.Distance(p, target));
            if (p.Y < -6f || p.X > 12f)
            {
                break;
            }
        }

        return best;
    }
}
