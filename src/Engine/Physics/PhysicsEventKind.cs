/*
 * Selects which of four Component handlers PhysicsEvents.DeliverTo calls for an event.
 */
namespace AnimalDiner.Engine.Physics;

internal enum PhysicsEventKind
{
    TriggerBegin,
    TriggerEnd,
    CollisionBegin,
    CollisionEnd,
}
