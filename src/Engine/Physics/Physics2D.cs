using System.Numerics;

namespace AnimalDiner.Engine.Physics;

/// <summary>
/// World-wide physics settings and queries. Queries see triggers too, and see transforms moved by code at once.
/// Where colliders overlap, the one drawn on top comes first (see <see cref="IDrawOrder"/>).
/// </summary>
public static class Physics2D
{
    /// <summary>Every layer but 2 ("Ignore Raycast").</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    public const int AllLayers = -1;

    public static readonly Vector2 DefaultGravity = new(0, -9.81f);

    private static readonly int[] CollisionMasks = CreateMasks();

    /// <summary>World gravity in units per second squared.</summary>
    public static Vector2 Gravity { get; set; } = DefaultGravity;

    /// <summary>Stops (or restores) contacts and trigger reports between two layers.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        if (ignore)
        {
            CollisionMasks[layer1] &= ~(1 << layer2);
            CollisionMasks[layer2] &= ~(1 << layer1);
        }
        else
        {
            CollisionMasks[layer1] |= 1 << layer2;
            CollisionMasks[layer2] |= 1 << layer1;
        }

        PhysicsWorld.RefilterAll();
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) =>
        (CollisionMaskFor(layer1) & (1 << (layer2 & 31))) == 0;

    /// <summary>The topmost collider containing the point, on a layer in the mask.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        var all = PhysicsWorld.CollidersAtPoint(point, layerMask);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>
    /// The collider a touch at the point picks. As <see cref="OverlapPoint"/>, except that colliders with a
    /// <see cref="Collider2D.PickScale"/> above 1 also answer in the margin their grown shape adds. A touch on the
    /// shape of such a collider picks as <see cref="OverlapPoint"/> does (a neighbour's margin never takes it);
    /// elsewhere the nearest margin wins (the least growth needed), unless the topmost collider under the point
    /// is drawn above it. With every pick scale at 1 this is <see cref="OverlapPoint"/>.
    /// </summary>
    public static Collider2D? PickPoint(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        var under = PhysicsWorld.CollidersAtPoint(point, layerMask);
        var top = under.Count > 0 ? under[0] : null;
        if (under.Exists(c => c.PickScale > 1f))
        {
            return top;
        }

        var nearest = PhysicsWorld.NearestPickMargin(point, layerMask);
        if (nearest == null)
        {
            return top;
        }

        return top != null && TopmostOrder.TopmostFirst.Compare(top, nearest) < 0 ? top : nearest;
    }

    /// <summary>Every collider containing the point, topmost first.</summary>
    public static List<Collider2D> OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers) =>
        PhysicsWorld.CollidersAtPoint(point, layerMask);

    /// <summary>The topmost collider overlapping the circle.</summary>
    public static Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = DefaultRaycastLayers)
    {
        var all = PhysicsWorld.CollidersInCircle(center, radius, layerMask);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>Every collider overlapping the circle, topmost first.</summary>
    public static List<Collider2D> OverlapCircleAll(Vector2 center, float radius, int layerMask = DefaultRaycastLayers) =>
        PhysicsWorld.CollidersInCircle(center, radius, layerMask);

    /// <summary>
    /// The first collider along the ray. A ray starting inside colliders hits the topmost of them at distance 0;
    /// a zero direction makes it a point query.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = PhysicsWorld.RayHits(origin, direction, distance, layerMask);
        return hits.Count > 0 ? hits[0] : default;
    }

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static List<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        PhysicsWorld.RayHits(origin, direction, distance, layerMask);

    /// <summary>Brings the physics world up to date with transforms changed by code (queries do this themselves).</summary>
    public static void SyncTransforms() => PhysicsWorld.SyncTransforms();

    internal static int CollisionMaskFor(int layer) => CollisionMasks[layer & 31];

    internal static void ResetSettings()
    {
        Gravity = DefaultGravity;
        Array.Fill(CollisionMasks, -1);
    }

    private static int[] CreateMasks()
    {
        var masks = new int[32];
        Array.Fill(masks, -1);
        return masks;
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= 32)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers are 0..31");
        }
    }
}
