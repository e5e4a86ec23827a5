using System.Numerics;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.RaylibBackend;

/// <summary>
/// The raylib textured-rect path for a plain quad: the destination rectangle and rotation that put the image's
/// corners on the command's corners. raylib takes the destination's size as positive whatever its sign, so a
/// quad turned half round is a rotation of 180°, never a rectangle of negative size.
/// </summary>
public static class RectPlacement
{
    /// <summary>Destination (top-left at the command's P0, positive size) and rotation in degrees.</summary>
    public static (float X, float Y, float Width, float Height, float Rotation) Of(in DrawCommand cmd)
    {
        var e1 = cmd.P1 - cmd.P0;
        var e2 = cmd.P3 - cmd.P0;
        if (e1.Y == 0 && e2.X == 0 && e1.X > 0 && e2.Y > 0)
        {
            return (cmd.P0.X, cmd.P0.Y, e1.X, e2.Y, 0f);
        }

        return (cmd.P0.X, cmd.P0.Y, e1.Length(), e2.Length(), MathF.Atan2(e1.Y, e1.X) * (180f / MathF.PI));
    }

    /// <summary>
    /// Where raylib's DrawTexturePro puts the corners (top-left, top-right, bottom-right, bottom-left) of a
    /// destination with origin (0, 0): the model the placement is tested against.
    /// </summary>
    public static Vector2[] Corners(float x, float y, float width, float height, float rotation)
    {
        width = MathF.Abs(width);
        height = MathF.Abs(height);
        if (rotation == 0)
        {
            return new[] { new Vector2(x, y), new Vector2(x + width, y), new Vector2(x + width, y + height), new Vector2(x, y + height) };
        }

        var (s, c) = MathF.SinCos(rotation * (MathF.PI / 180f));
        Vector2 At(float dx, float dy) => new(x + (dx * c) - (dy * s), y + (dx * s) + (dy * c));
        return new[] { At(0, 0), At(width, 0), At(width, height), At(0, height) };
    }
}
