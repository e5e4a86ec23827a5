using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace AnimalDiner.Engine.Physics;

/// <summary>
/// A collider's side in the physics world: which body its fixtures live on (its rigid body's, or a static body
/// of its own) and what was last built, so shapes are rebuilt only when the collider or its frame changed.
/// </summary>
internal sealed class ColliderLink
{
    private const float MatrixTolerance = 1e-5f;
    private readonly Collider2D collider;
    private readonly List<Shape> scratch = new();
    private Body? staticBody;
    private int staticBodyVersion = -1;
    private int seenTransformVersion = -1;
    private int seenStructure = -1;
    private int builtShapeVersion = -1;
    private int builtLayer = -1;
    private bool built;
    private Matrix3x2 builtToBody;

    public ColliderLink(Collider2D collider) => this.collider = collider;

    public List<Fixture> Fixtures { get; } = new();

    /// <summary>The rigid body the fixtures belong to; null while static (or not registered).</summary>
    public Rigidbody2D? Owner { get; private set; }

    public Body? HostBody { get; private set; }

    public bool Registered { get; set; }

    /// <summary>In the simulation right now: registered, shapes built and its body enabled.</summary>
    public bool Live => Registered && Fixtures.Count > 0 && HostBody is { Enabled: true };

    /// <summary>Brings fixtures and the static body up to date with the collider and its transform.</summary>
    public void Sync(World world, int structure)
    {
        var t = collider.Transform;
        var transformChanged = t.Version != seenTransformVersion;
        if (transformChanged || structure != seenStructure)
        {
            var owner = Rigidbody2D.FindFor(collider.SceneObject);
            if (owner?.Body == null)
            {
                owner = null;
            }

            if (owner != Owner)
            {
                DestroyFixtures();
                Owner?.MassDirty();
                Owner = owner;
                built = false;
            }

            seenStructure = structure;
        }

        Body host;
        if (Owner != null)
        {
            RemoveStaticBody(world);
            host = Owner.Body!;
        }
        else
        {
            if (staticBody == null)
            {
                staticBody = world.CreateBody(AVec.Zero, 0f, BodyType.Static);
                staticBody.Tag = collider;
                staticBodyVersion = -1;
            }

            host = staticBody;
            if (staticBodyVersion != t.Version)
            {
                var p = t.Position;
                staticBody.SetTransform(new AVec(p.X, p.Y), t.Rotation * AetherConvert.DegToRad);
                staticBodyVersion = t.Version;
            }
        }

        if (host != HostBody)
        {
            DestroyFixtures();
            HostBody = host;
            built = false;
        }

        var rebuild = !built || builtShapeVersion != collider.ShapeVersion;
        if (transformChanged || rebuild)
        {
            var m = ToBody();
            if (!rebuild && !NearlyEqual(m, builtToBody))
            {
                rebuild = true;
            }

            builtToBody = m;
            seenTransformVersion = t.Version;
        }

        if (rebuild)
        {
            Rebuild(host);
        }
        else if (builtLayer != collider.SceneObject.Layer)
        {
            Refilter();
        }
    }

    /// <summary>Takes the collider out of the world (its contacts end through the engine's callbacks).</summary>
    public void Clear(World world)
    {
        DestroyFixtures();
        Owner?.MassDirty();
        Owner = null;
        HostBody = null;
        RemoveStaticBody(world);
        built = false;
        seenTransformVersion = -1;
        seenStructure = -1;
    }

    /// <summary>Re-applies layer filtering (after the layer collision matrix changed).</summary>
    public void Refilter()
    {
        builtLayer = collider.SceneObject.Layer;
        var category = (Category)(1 << builtLayer);

        // Triggers are found by the trigger tracker's own overlap tests; a trigger the physics engine could
        // collide with would get an engine contact that only re-tests the overlap, allocating, every step.
        var with = collider.IsTrigger ? Category.None : (Category)Physics2D.CollisionMaskFor(builtLayer);
        foreach (var f in Fixtures)
        {
            f.CollisionCategories = category;
            f.CollidesWith = with;
        }
    }

    public bool ContainsPoint(Vector2 point)
    {
        if (!Live)
        {
            return false;
        }

        var p = point.ToAether();
        foreach (var f in Fixtures)
        {
            if (f.TestPoint(ref p))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the shapes grown <paramref name="scale"/> times about their bounds' centre hold the point.</summary>
    public bool ContainsScaled(Vector2 point, float scale)
    {
        if (scale <= 1f)
        {
            return ContainsPoint(point);
        }

        if (!TryGetBounds(out var min, out var max))
        {
            return false;
        }

        // the grown shape holds p exactly when the shape holds p pulled back towards the centre
        var centre = (min + max) / 2f;
        return ContainsPoint(centre + ((point - centre) / scale));
    }

    /// <summary>The world box round the shapes as they stand now; false while the collider is not live.</summary>
    public bool TryGetBounds(out Vector2 min, out Vector2 max)
    {
        min = max = default;
        if (!Live)
        {
            return false;
        }

        var any = false;
        foreach (var f in Fixtures)
        {
            f.Body.GetTransform(out var xf);
            for (var child = 0; child < f.Shape.ChildCount; child++)
            {
                f.Shape.ComputeAABB(out var box, ref xf, child);
                var lo = box.LowerBound.ToNumerics();
                var hi = box.UpperBound.ToNumerics();
                min = any ? Vector2.Min(min, lo) : lo;
                max = any ? Vector2.Max(max, hi) : hi;
                any = true;
            }
        }

        return any;
    }

    private void Rebuild(Body host)
    {
        DestroyFixtures();
        scratch.Clear();
        collider.BuildShapes(builtToBody, scratch);
        foreach (var shape in scratch)
        {
            var f = host.CreateFixture(shape);
            f.Tag = collider;
            f.IsSensor = collider.IsTrigger;
            f.Friction = collider.Friction;
            f.Restitution = collider.Bounciness;
            Fixtures.Add(f);
        }

        scratch.Clear();
        Refilter();
        builtShapeVersion = collider.ShapeVersion;
        built = true;
        Owner?.MassDirty();
    }

    private void DestroyFixtures()
    {
        if (HostBody != null)
        {
            foreach (var f in Fixtures)
            {
                HostBody.Remove(f);
            }
        }

        Fixtures.Clear();
    }

    private void RemoveStaticBody(World world)
    {
        if (staticBody == null)
        {
            return;
        }

        if (HostBody == staticBody)
        {
            DestroyFixtures();
            HostBody = null;
            built = false;
        }

        if (staticBody.World == world)
        {
            world.Remove(staticBody);
        }

        staticBody = null;
    }

    /// <summary>The collider object's local frame expressed in its host body's frame (scale included).</summary>
    private Matrix3x2 ToBody()
    {
        var t = collider.Transform;
        var hostTransform = Owner?.Transform ?? t;
        if (hostTransform == t)
        {
            var s = t.LossyScale;
            return Matrix3x2.CreateScale(s.X, s.Y);
        }

        var hp = hostTransform.Position;
        var frame = Matrix3x2.CreateRotation(hostTransform.Rotation * AetherConvert.DegToRad) * Matrix3x2.CreateTranslation(hp.X, hp.Y);
        Matrix3x2.Invert(frame, out var inverse);
        return t.LocalToWorld * inverse;
    }

    private static bool NearlyEqual(Matrix3x2 a, Matrix3x2 b) =>
        MathF.Abs(a.M11 - b.M11) < MatrixTolerance && MathF.Abs(a.M12 - b.M12) < MatrixTolerance &&
        MathF.Abs(a.M21 - b.M21) < MatrixTolerance && MathF.Abs(a.M22 - b.M22) < MatrixTolerance &&
        MathF.Abs(a.M31 - b.M31) < MatrixTolerance && MathF.Abs(a.M32 - b.M32) < MatrixTolerance;
}
