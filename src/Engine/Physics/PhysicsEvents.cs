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
        Queue.Clear();
        foreach (var e in batch.Items)
        {
            Deliver(e, e.A, e.B, e.BodyObjectA, -e.NormalAToB);
            Deliver(e, e.B, e.A, e.BodyObjectB, e.NormalAToB);
        }
    }

    private static void Deliver(PhysicsEvent e, Collider2D self, Collider2D other, SceneObject? bodyObject, Vector2 normal)
    {
        var obj = self.SceneObject;
        Collision2D? collision = e.Kind is PhysicsEventKind.CollisionBegin or PhysicsEventKind.CollisionEnd
            ? new Collision2D(self, other, e.Point) { Normal = normal }
            : null;
        DeliverTo(obj, e.Kind, other, collision);
        if (bodyObject != null && bodyObject != obj)
        {
            DeliverTo(bodyObject, e.Kind, other, collision);
        }
    }

    private static void DeliverTo(SceneObject obj, PhysicsEventKind kind, Collider2D other, Collision2D? collision)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        using var components = new PooledCopy<Component>(obj.Components);
        foreach (var c in components.Items)
        {
            if (!c.created || !c.IsActiveAndEnabled)
            {
                continue;
            }

            switch (kind)
            {
                case PhysicsEventKind.TriggerBegin:
                    GameLoop.Safe(c, x => x.OnTriggerBegin(other));
                    break;
                case PhysicsEventKind.TriggerEnd:
                    GameLoop.Safe(c, x => x.OnTriggerEnd(other));
                    break;
                case PhysicsEventKind.CollisionBegin:
                    GameLoop.Safe(c, x => x.OnCollisionBegin(collision!));
                    break;
                case PhysicsEventKind.CollisionEnd:
                    GameLoop.Safe(c, x => x.OnCollisionEnd(collision!));
                    break;
            }
        }
    }
}
