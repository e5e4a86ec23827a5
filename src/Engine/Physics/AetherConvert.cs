using System.Numerics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace AnimalDiner.Engine.Physics;

/// <summary>Conversions between our vectors and the physics engine's own.</summary>
internal static class AetherConvert
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static AVec ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVec v) => new(v.X, v.Y);
}
