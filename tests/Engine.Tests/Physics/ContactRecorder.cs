/*
 * Turns the physics callbacks of the object it is attached to into a list of strings in order of
 * arrival, which tests compare with an expected list.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;

namespace AnimalDiner.Engine.Tests.Physics;

/// <summary>Writes down every physics event its object hears, as "kind:other object".</summary>
internal sealed class ContactRecorder : Component
{
    public List<string> Events { get; } = new();

    /// <summary>
    /// Set by a collision's begin only, so it still holds the latest begin after that contact has
    /// ended.
    /// </summary>
    public Collision2D? LastCollision { get; private set; }

    /// <summary>
    /// The added colon makes the whole kind match, not just its first letters.
    /// </summary>
    public int Count(string kind) => Events.Count(e => e.StartsWith(kind + ":", StringComparison.Ordinal));

    protected internal override void OnTriggerBegin(Collider2D other) => Events.Add("TriggerBegin:" + other.SceneObject.Name);

    protected internal override void OnTriggerEnd(Collider2D other) => Events.Add("TriggerEnd:" + other.SceneObject.Name);

    protected internal override void OnCollisionBegin(Collision2D collision)
    {
        LastCollision = collision;
        Events.Add("CollisionBegin:" + collision.SceneObject.Name);
    }

    protected internal override void OnCollisionEnd(Collision2D collision) => Events.Add("CollisionEnd:" + collision.SceneObject.Name);
}
