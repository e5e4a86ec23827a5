namespace AnimalDiner.Engine.Core;

/// <summary>A loaded scene: a name and its root objects. The kept scene holds objects kept across loads.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(string name, bool isKept = false)
    {
        Name = name;
        IsKept = isKept;
    }

    public string Name { get; }

    public bool IsKept { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject o)
    {
        if (!roots.Contains(o))
        {
            roots.Add(o);
        }
    }

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal int RootIndexOf(SceneObject o) => roots.IndexOf(o);

    public override string ToString() => Name;
}
