/*
 * Supplies the setup the physics tests share: a fresh engine with a chosen step, boxes, and bodies
 * to put on them. A test calls the start method first, then creates its objects and runs the
 * returned host.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;

namespace AnimalDiner.Engine.Tests.Physics;

/// <summary>Small builders for physics tests: a fresh engine and objects with bodies and colliders.</summary>
internal static class PhysicsFixture
{
    public static HeadlessHost Start(float fixedStep = 0.02f)
    {
        var host = EngineHarness.StartFresh();
        Time.FixedDeltaTime = fixedStep;
        return host;
    }

    /// <summary>
    /// Makes a collider without a body, so the box is static until a body is added. Depth matters
    /// to point queries, where the lower z lies on top.
    /// </summary>
    public static SceneObject Box(string name, Vector2 at, Vector2 size, float z = 0f, int layer = 0, bool trigger = false)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = new Vector3(at, z);
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return o;
    }

    public static Rigidbody2D Body(SceneObject o, float gravityScale = 1f, RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        var rb = o.AddComponent<Rigidbody2D>();
        rb.BodyType = type;
        rb.GravityScale = gravityScale;
        return rb;
    }

    /// <summary>
    /// Drops the depth, so positions can be compared with flat points.
    /// </summary>
    public static Vector2 XY(this SceneObject o) => new(o.Transform.Position.X, o.Transform.Position.Y);
}
