/*
 * Keeps an object's place in a tree and works out its world placement on demand. Setters store
 * local values and mark the transform and its descendants stale; world getters then rebuild the
 * cached matrix, z, rotation and scale from the parent's. World setters convert into the parent's
 * space and store the result as local values. Reparenting edits the child lists first, then tells
 * the owning SceneObject, so scene roots and active state follow. Code that writes a local field
 * or the parent directly must call MarkDirty afterwards, or world reads can return old values.
 */
using System.Numerics;

namespace AnimalDiner.Engine.Core;

/// <summary>
/// Position (with z for draw order), rotation about z in degrees and scale, relative to the parent.
/// World values are cached and invalidated down the hierarchy whenever a local value changes.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;
    private Matrix3x2 worldMatrix = Matrix3x2.Identity;
    private float worldZ;
    private float worldRotation;
    private Vector2 lossyScale = Vector2.One;
    private bool dirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    /// <summary>
    /// A live view of the list, not a copy: reparenting or reordering a child inside a foreach over
    /// it makes the enumeration throw.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    /// <summary>Bumped whenever this transform's world values may have changed (physics and renderers watch it).</summary>
    public int Version { get; private set; }

    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation about z in degrees, relative to the parent.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(worldMatrix.Translation, worldZ);
        }

        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }

            var local = Parent.InverseTransformPoint(new Vector2(value.X, value.Y));
            // Z lies outside the 2D matrix and simply adds up the hierarchy, so it is subtracted
            // here: world z 5 under a parent at z 2 stores 3.
            LocalPosition = new Vector3(local, value.Z - Parent.Position.Z);
        }
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }

        // Angles add without wrapping: world 90 under a parent at 30 stores 60, and 370 on a root
        // stays 370.
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    /// <summary>Product of the scales up the hierarchy (exact without skew).</summary>
    public Vector2 LossyScale
    {
        get
        {
            Refresh();
            return lossyScale;
        }
    }

    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return worldMatrix;
        }
    }

    /// <summary>
    /// A unit vector from the summed rotation alone, so a negative scale does not flip it. At 90
    /// degrees Right is (0, 1) and Up is (-1, 0).
    /// </summary>
    public Vector2 Right
    {
        get
        {
            var r = Rotation * MathF.PI / 180f;
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    public Vector2 Up
    {
        get
        {
            var r = Rotation * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        // A zero scale on x or y here or above leaves the matrix without an inverse; then only the
        // translation is removed, so callers still get a finite offset.
        return Matrix3x2.Invert(LocalToWorld, out var inv) ? Vector2.Transform(world, inv) : world - LocalToWorld.Translation;
    }

    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (parent == Parent)
        {
            return;
        }

        // Climbs from the new parent to its root; meeting this transform would mean a cycle, on
        // which MarkDirty and the upward walks would never end.
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                Log.Error($"cannot parent {SceneObject.Name} under its own child {parent!.SceneObject.Name}");
                return;
            }
        }

        // Read before the links change, because afterwards these would be worked out against the
        // new parent.
        var wasActive = SceneObject.ActiveInHierarchy;
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        // Parent must already be set here, since OnParentChanged reads it to choose between adding
        // and removing a scene root.
        SceneObject.OnParentChanged();
        if (keepWorldPosition)
        {
            var parentScale = parent?.LossyScale ?? Vector2.One;
            // Divides out the new parent's scale: world scale 2 under a parent of 4 becomes 0.5.
            // An axis where the parent is 0 keeps the world value instead of dividing by zero.
            localScale = new Vector3(
                parentScale.X != 0 ? worldScale.X / parentScale.X : worldScale.X,
                parentScale.Y != 0 ? worldScale.Y / parentScale.Y : worldScale.Y,
                localScale.Z);
            MarkDirty();
            Rotation = worldRot;
            Position = worldPos;
        }
        else
        {
            // The local values stay, but they now mean another place in the world.
            MarkDirty();
        }

        SceneObject.HierarchyActivationChanged(wasActive);
    }

    /// <summary>
    /// Roots have no parent list, so their index comes from the scene, or 0 without one.
    /// </summary>
    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? SceneObject.Scene?.RootIndexOf(SceneObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            return;
        }

        Parent.children.Remove(this);
        // Clamped after the removal, when the count is one lower: with three siblings int.MaxValue
        // becomes 2, the last place.
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a slash-separated path of names ("Arm/Hand").</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first match in sibling order and does not go back: if two children are
            // named "Arm" and only the second has a "Hand", "Arm/Hand" gives null.
            foreach (var c in t.children)
            {
                if (c.SceneObject.Name == part)
                {
                    next = c;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            t = next;
        }

        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var p = this; p != null; p = p.Parent)
        {
            if (p == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Cuts the link without OnParentChanged or MarkDirty, so world values that were already cached
    /// stay as they were under the parent.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    private void MarkDirty()
    {
        // Invariant: a dirty transform has only dirty descendants, so Refresh can trust its own flag.
        Version++;
        dirty = true;
        // Goes on through children that are already dirty, so their Version rises with each change
        // too.
        foreach (var c in children)
        {
            c.MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!dirty)
        {
            return;
        }

        var rad = localRotation * MathF.PI / 180f;
        // Vectors multiply from the left, so scale applies first, then rotation, then translation,
        // and the parent's matrix last.
        var local = Matrix3x2.CreateScale(localScale.X, localScale.Y) * Matrix3x2.CreateRotation(rad) *
                    Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
        if (Parent == null)
        {
            worldMatrix = local;
            worldZ = localPosition.Z;
            worldRotation = localRotation;
            lossyScale = new Vector2(localScale.X, localScale.Y);
        }
        else
        {
            // This getter refreshes the parent, and through it the ancestors, so it must come
            // before the direct reads of the parent's cached fields below.
            var pm = Parent.LocalToWorld;
            worldMatrix = local * pm;
            worldZ = Parent.worldZ + localPosition.Z;
            worldRotation = Parent.worldRotation + localRotation;
            lossyScale = new Vector2(Parent.lossyScale.X * localScale.X, Parent.lossyScale.Y * localScale.Y);
        }

        dirty = false;
    }
}
