using System.Numerics;

namespace AnimalDiner.Engine.Core;

/// <summary>
/// A named object in a scene: tag, layer, active flag, a transform and components. Destroying it takes effect
/// at the end of the frame; until then it still answers queries but is marked <see cref="IsDestroyed"/>.
/// </summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();
    private bool activeSelf = true;
    private bool activeInHierarchy;

    /// <summary>Creates an object at the root of the scene being built, or of the active scene.</summary>
    public SceneObject(string name = "SceneObject", SceneObject? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent != null)
        {
            Scene = parent.Scene;
            Transform.SetParent(parent.Transform, false);
        }
        else
        {
            Scene = SceneManager.SceneForNewObjects;
            Scene.AddRoot(this);
        }

        activeInHierarchy = activeSelf && (parent == null || parent.ActiveInHierarchy);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics and camera layer, 0..31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene Scene { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        if (IsDestroyed)
        {
            Log.Warning($"SetActive on destroyed object {Name}");
        }

        var was = activeInHierarchy;
        activeSelf = value;
        HierarchyActivationChanged(was);
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (IsDestroyed)
        {
            Log.Error($"AddComponent {component.GetType().Name} on destroyed object {Name}");
        }

        component.Attach(this);
        components.Add(component);
        GameLoop.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }

        return null;
    }

    public List<T> GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }

        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        var tr = Transform;
        for (var i = 0; i < tr.ChildCount; i++)
        {
            var found = tr.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Visits this object and all descendants, depth first.</summary>
    public void Walk(Action<SceneObject> visit)
    {
        visit(this);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.Walk(visit);
        }
    }

    // ---- static services ----

    /// <summary>An active object by name in any loaded scene, or by a slash path from a root ("Canvas/Panel").</summary>
    public static SceneObject? Find(string name) => SceneManager.FindObject(name);

    public static SceneObject? FindWithTag(string tag) => SceneManager.FindAll(o => o.ActiveInHierarchy && o.Tag == tag).FirstOrDefault();

    public static List<SceneObject> FindAllWithTag(string tag) => SceneManager.FindAll(o => o.ActiveInHierarchy && o.Tag == tag);

    /// <summary>The first component of type T in the loaded scenes (active scene first); allocates nothing.</summary>
    public static T? FindComponent<T>(bool includeInactive = false)
        where T : class => SceneManager.FindComponent<T>(includeInactive);

    public static List<T> FindComponents<T>(bool includeInactive = false)
        where T : class => SceneManager.FindComponents<T>(includeInactive);

    /// <summary>As <see cref="FindComponents{T}(bool)"/>, into a list the caller keeps (cleared first), for code that asks every frame.</summary>
    public static void FindComponents<T>(List<T> results, bool includeInactive = false)
        where T : class => SceneManager.FindComponents(results, includeInactive);

    /// <summary>Destroys the object (and its children) at the end of this frame, or after a delay in game time.</summary>
    public static void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj == null)
        {
            Log.Error("Destroy called with no object");
            return;
        }

        GameLoop.QueueDestroy(obj, delay);
    }

    public static void Destroy(Component? component, float delay = 0f)
    {
        if (component == null)
        {
            Log.Error("Destroy called with no component");
            return;
        }

        GameLoop.QueueDestroy(component, delay);
    }

    /// <summary>Marks a root object (and so its hierarchy) as kept across scene loads.</summary>
    public static void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj;
        while (root.Transform.Parent != null)
        {
            root = root.Transform.Parent.SceneObject;
        }

        SceneManager.MoveToKept(root);
    }

    /// <summary>Builds a copy of a template at the root of the active scene.</summary>
    public static SceneObject Instantiate(ObjectTemplate template) => template.Create(null, null, null);

    public static SceneObject Instantiate(ObjectTemplate template, Vector3 position, float rotation = 0f) =>
        template.Create(null, position, rotation);

    public static SceneObject Instantiate(ObjectTemplate template, Transform parent, bool worldPositionStays = false) =>
        template.Create(parent, null, null, worldPositionStays);

    public static SceneObject Instantiate(ObjectTemplate template, Vector3 position, float rotation, Transform? parent) =>
        template.Create(parent, position, rotation, true);

    public override string ToString() => Name;

    // ---- internals ----
    internal void OnParentChanged()
    {
        var p = Transform.Parent;
        if (p != null)
        {
            // Leave the old scene's roots before taking the parent's scene (a root parented under a kept
            // object must not stay listed, and die, with the scene it came from).
            Scene.RemoveRoot(this);
            if (p.SceneObject.Scene != Scene)
            {
                SetSceneRecursive(p.SceneObject.Scene);
            }
        }
        else
        {
            Scene.AddRoot(this);
        }
    }

    internal void SetSceneRecursive(Scene scene)
    {
        Scene = scene;
        foreach (var c in Transform.Children)
        {
            c.SceneObject.SetSceneRecursive(scene);
        }
    }

    internal void HierarchyActivationChanged(bool wasActive)
    {
        var now = activeSelf && (Transform.Parent == null || Transform.Parent.SceneObject.ActiveInHierarchy);
        if (now == wasActive && now == activeInHierarchy)
        {
            return;
        }

        activeInHierarchy = now;

        // Copies (callbacks may add or remove components and children), pooled: animations switch objects
        // on and off every few frames.
        using (var copy = new PooledCopy<Component>(components))
        {
            foreach (var c in copy.Items)
            {
                GameLoop.RefreshEnabled(c);
            }
        }

        using var children = new PooledCopy<Transform>(Transform.Children);
        foreach (var child in children.Items)
        {
            var co = child.SceneObject;
            co.HierarchyActivationChanged(co.activeInHierarchy);
        }
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    internal void CollectInChildren<T>(List<T> list, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }

        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }

        // By index: a foreach over the read-only view would box an enumerator for every object visited.
        var tr = Transform;
        for (var i = 0; i < tr.ChildCount; i++)
        {
            tr.GetChild(i).SceneObject.CollectInChildren(list, includeInactive);
        }
    }

    /// <summary>The first live component of type T here or below, depth first (what the list would start with).</summary>
    internal T? FirstInChildren<T>(bool includeInactive)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        var tr = Transform;
        for (var i = 0; i < tr.ChildCount; i++)
        {
            if (tr.GetChild(i).SceneObject.FirstInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
