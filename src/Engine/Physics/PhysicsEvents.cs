/*
 * Holds what physics reports during a step until PhysicsWorld.Step calls Dispatch, so handlers run
 * once the engine has finished moving bodies. One queue entry covers both colliders: Dispatch
 * takes the batch and calls Deliver twice, once from each side. Deliver builds a Collision2D only
 * if a component listens, then DeliverTo filters the components and calls the handler through
 * GameLoop.Safe. The queue is shared static state, which PhysicsWorld.Reset empties so that no
 * event outlives its world.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Physics;

/// <summary>
/// Queues trigger and collision begin/end events during a step and delivers them afterwards to every live
/// component of each collider's object (and of its rigid body's object, when that is another object).
/// </summary>
internal static class PhysicsEvents
{
    private static readonly List<PhysicsEvent> Queue = new();
    /// <summary>
    /// Answers of ListensToCollisions by component type, kept across Clear because a type's
    /// overrides do not change while the program runs.
    /// </summary>
    private static readonly Dictionary<Type, bool> CollisionListeners = new();

    public static void Enqueue(PhysicsEventKind kind, Collider2D a, Collider2D b, Vector2 point = default, Vector2 normalAToB = default) =>
        Queue.Add(new PhysicsEvent(kind, a, b, a.Link.Owner?.SceneObject, b.Link.Owner?.SceneObject, point, normalAToB));

    public static void Clear() => Queue.Clear();

    /// <summary>Delivers what is queued now; events raised by the handlers wait for the next step.</summary>
    public static void Dispatch()
    {
        if (Queue.Count == 0)
        {
            return;
        }

        using var batch = new PooledCopy<PhysicsEvent>(Queue);
        // Emptied only after the copy is taken and before any handler runs, so events the handlers
        // raise survive for the next Dispatch.
        Queue.Clear();
        foreach (var e in batch.Items)
        {
            // Each side gets the normal pointing from the other collider towards itself: with
            // NormalAToB (0, 1), A hears (0, -1) and B hears (0, 1).
            Deliver(e, e.A, e.B, e.BodyObjectA, -e.NormalAToB);
            Deliver(e, e.B, e.A, e.BodyObjectB, e.NormalAToB);
        }
    }

    private static void Deliver(PhysicsEvent e, Collider2D self, Collider2D other, SceneObject? bodyObject, Vector2 normal)
    {
        var obj = self.SceneObject;
        var isCollision = e.Kind is PhysicsEventKind.CollisionBegin or PhysicsEventKind.CollisionEnd;

        // Made only for a component that listens: a ball bouncing where nothing hears it allocates nothing.
        Collision2D? collision = null;
        if (isCollision && (HearsCollisions(obj) || (bodyObject != null && bodyObject != obj && HearsCollisions(bodyObject))))
        {
            collision = new Collision2D(self, other, e.Point) { Normal = normal };
        }

        DeliverTo(obj, e.Kind, other, collision);
        if (bodyObject != null && bodyObject != obj)
        {
            DeliverTo(bodyObject, e.Kind, other, collision);
        }
    }

    private static bool HearsCollisions(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return false;
        }

        foreach (var c in obj.Components)
        {
            if (ListensToCollisions(c.GetType()))
            {
                return true;
            }
        }

        return false;
    }

    private static bool ListensToCollisions(Type t)
    {
        if (!CollisionListeners.TryGetValue(t, out var listens))
        {
            const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public;
            // Reflection finds the most derived method, so a declaring type other than Component
            // means the class or one of its bases overrides the handler.
            listens = t.GetMethod(nameof(Component.OnCollisionBegin), flags)?.DeclaringType != typeof(Component)
                || t.GetMethod(nameof(Component.OnCollisionEnd), flags)?.DeclaringType != typeof(Component);
            CollisionListeners[t] = listens;
        }

        return listens;
    }

    private static void DeliverTo(SceneObject obj, PhysicsEventKind kind, Collider2D other, Collision2D? collision)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        // Copied because a handler may add or remove components on this object, which would break
        // a loop over the live list.
        using var components = new PooledCopy<Component>(obj.Components);
        foreach (var c in components.Items)
        {
            // Checked right before each call, so a component that an earlier handler disabled
            // hears nothing.
            if (!c.created || !c.IsActiveAndEnabled)
            {
                continue;
            }

            switch (kind)
            {
                case PhysicsEventKind.TriggerBegin:
                    GameLoop.Safe(c, other, static (x, o) => x.OnTriggerBegin(o));
                    break;
                case PhysicsEventKind.TriggerEnd:
                    GameLoop.Safe(c, other, static (x, o) => x.OnTriggerEnd(o));
                    break;
                case PhysicsEventKind.CollisionBegin when collision != null:
                    GameLoop.Safe(c, collision, static (x, col) => x.OnCollisionBegin(col));
                    break;
                case PhysicsEventKind.CollisionEnd when collision != null:
                    GameLoop.Safe(c, collision, static (x, col) => x.OnCollisionEnd(col));
                    break;
            }
        }
    }
}
