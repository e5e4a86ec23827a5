using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Game.framework;

/// <summary>
/// Assist mode for younger players, switched in the settings panel and kept in the preference
/// <see cref="PrefKey"/>. Every threshold it eases is read through here, so with it off each one is exactly the
/// normal game's value. It holds no state of its own: each read asks the stored preference.
/// </summary>
public static class AssistMode
{
    public const string PrefKey = "Assist";

    /// <summary>Tool and coin touch areas are this many times larger (each side, about their centre).</summary>
    public const float HitAreaFactor = 1.5f;

    /// <summary>Drag, gesture and hold lengths are this share of the normal ones.</summary>
    public const float GestureFactor = 0.6f;

    /// <summary>A heat stop also takes a heat this many levels either side of the one it asks for.</summary>
    public const int HeatTolerance = 1;

    /// <summary>Share of a wipeable cover's stains that clears it.</summary>
    public const float WipeShare = 0.5f;

    public static bool On
    {
        get => Prefs.GetInt(PrefKey, 0) != 0;
        set => Prefs.SetInt(PrefKey, value ? 1 : 0);
    }

    /// <summary>How much larger a touch area is than its collider's shape: 1 when off.</summary>
    public static float HitAreaScale => On ? HitAreaFactor : 1f;

    /// <summary>Whether the cooking time counts towards the customer's rating.</summary>
    public static bool TimeCounts => !On;

    /// <summary>The drag or gesture length (world units, radians or seconds of holding) a step asks for.</summary>
    public static float Length(float normal) => On ? normal * GestureFactor : normal;

    /// <summary>Whether the heat <paramref name="level"/> passes a stop that asks for <paramref name="wanted"/>.</summary>
    public static bool HeatAccepts(float level, int wanted) =>
        On ? MathF.Abs(level - wanted) <= HeatTolerance : level == wanted;

    /// <summary>How many of <paramref name="stains"/> stains must be wiped before the cover clears.</summary>
    public static int StainsToWipe(int stains) =>
        On ? (int)MathF.Ceiling(stains * WipeShare) : stains;

    /// <summary>
    /// Gives the colliders of a touch area (and, with <paramref name="withChildren"/>, of its children) the
    /// current pick scale. Tools keep their areas marked through <see cref="TouchAreaMark"/>.
    /// </summary>
    public static void MarkTouchArea(SceneObject? area, bool withChildren = false)
    {
        if (area == null || area.IsDestroyed)
        {
            return;
        }

        var scale = HitAreaScale;
        foreach (var c in withChildren ? area.GetComponentsInChildren<Collider2D>(true) : area.GetComponents<Collider2D>())
        {
            c.PickScale = scale;
        }
    }

    /// <summary>The collider a touch at the world point picks, touch areas grown as marked.</summary>
    public static Collider2D? PickAt(Vector2 world, int mask) => Physics2D.PickPoint(world, mask);
}
