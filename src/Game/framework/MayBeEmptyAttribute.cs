namespace AnimalDiner.Game.framework;

/// <summary>
/// Marks a component's reference field that a scene may leave unconnected on purpose; the reason says when and
/// why. Every other public reference field of a game component must be connected by its scene's builder.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class MayBeEmptyAttribute : Attribute
{
    public MayBeEmptyAttribute(string reason) => Reason = reason;

    public string Reason { get; }
}
