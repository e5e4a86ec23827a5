using System.Numerics;

namespace AnimalDiner.Game.ui;

/// <summary>Measures shared by the gesture tools (noodle tossing, filling and batter stirring).</summary>
public static class Gesture
{
    /// <summary>
    /// How far, in radians, a finger moving from <paramref name="from"/> to <paramref name="to"/> turned clockwise
    /// about <paramref name="centre"/>; 0 for an anticlockwise move or one that crosses the centre's horizontal.
    /// </summary>
    public static float ClockwiseTurn(Vector2 centre, Vector2 from, Vector2 to)
    {
        var a = from - centre;
        var b = to - centre;
        var sameSide = (a.Y > 0 && b.Y > 0) || (a.Y < 0 && b.Y < 0);
        var before = Angle(a);
        var after = Angle(b);
        return sameSide && after < before ? before - after : 0;
    }

    private static float Angle(Vector2 v)
    {
        var length = v.Length();
        if (length == 0)
        {
            return 0;
        }

        var angle = MathF.Acos(Math.Clamp(v.X / length, -1f, 1f));
        return v.Y < 0 ? -angle : angle;
    }
}
