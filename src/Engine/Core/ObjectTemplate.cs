using System.Numerics;

namespace AnimalDiner.Engine.Core;

/// <summary>
/// A factory that builds a fresh object hierarchy ("a template" in scene data). Creating a copy calls the
/// factory inside a build, so creation callbacks see the fields the factory set.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Func<SceneObject> build;

    public ObjectTemplate(string name, Func<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    /// <summary>A template whose factory fills in a new root object of the template's name.</summary>
    public ObjectTemplate(string name, Action<SceneObject> fill)
        : this(name, () =>
        {
            var o = new SceneObject(name);
            fill(o);
            return o;
        })
    {
    }

    public string Name { get; }

    internal SceneObject Create(Transform? parent, Vector3? position, float? rotation, bool worldPositionStays = false)
    {
        using var scope = GameLoop.BeginBuild();
        var obj = build();
        if (parent != null)
        {
            obj.Transform.SetParent(parent, worldPositionStays);
        }

        if (position.HasValue)
        {
            obj.Transform.Position = position.Value;
        }

        if (rotation.HasValue)
        {
            obj.Transform.Rotation = rotation.Value;
        }

        return obj;
    }

    public override string ToString() => $"template {Name}";
}
