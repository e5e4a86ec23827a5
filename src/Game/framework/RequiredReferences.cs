using System.Collections;
using System.Reflection;
using AnimalDiner.Engine.Audio;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.framework;

/// <summary>
/// Finds the references a scene's builder forgot to connect. A reference is a public instance field of a
/// component outside the engine whose type is a scene object, a component, an object template, a sprite or a clip, or an array or
/// list of them; it is required unless declared <see cref="MayBeEmptyAttribute"/>. A required single reference
/// must not be empty; a required array or list must exist and hold no empty entry (it may have none).
/// </summary>
public static class RequiredReferences
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = new();

    /// <summary>One line per empty required reference among the loaded objects: scene / object path / component.field.</summary>
    public static List<string> FindMissing(string sceneName)
    {
        var missing = new List<string>();
        foreach (var root in SceneManager.AllRoots())
        {
            root.Walk(obj =>
            {
                foreach (var component in obj.Components)
                {
                    foreach (var field in RequiredFields(component.GetType()))
                    {
                        if (IsEmpty(field.GetValue(component)))
                        {
                            missing.Add($"{sceneName} / {PathOf(obj)} / {component.GetType().Name}.{field.Name}");
                        }
                    }
                }
            });
        }

        return missing;
    }

    private static FieldInfo[] RequiredFields(Type type)
    {
        lock (FieldsByType)
        {
            if (!FieldsByType.TryGetValue(type, out var fields))
            {
                fields = type.Assembly != typeof(Component).Assembly
                    ? type.GetFields(BindingFlags.Instance | BindingFlags.Public)
                        .Where(f => IsReference(f.FieldType) && f.GetCustomAttribute<MayBeEmptyAttribute>() == null)
                        .ToArray()
                    : [];
                FieldsByType[type] = fields;
            }

            return fields;
        }
    }

    private static bool IsReference(Type type)
    {
        if (type.IsArray)
        {
            return IsSingleReference(type.GetElementType()!);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return IsSingleReference(type.GetGenericArguments()[0]);
        }

        return IsSingleReference(type);
    }

    private static bool IsSingleReference(Type type) =>
        type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type) || type == typeof(ObjectTemplate) ||
        type == typeof(Sprite) || type == typeof(AudioClip);

    private static bool IsEmpty(object? value)
    {
        switch (value)
        {
            case null:
                return true;
            case SceneObject obj:
                return obj.IsDestroyed;
            case Component component:
                return component.IsDestroyed;
            case IEnumerable items when value is not string:
                foreach (var item in items)
                {
                    if (IsEmpty(item))
                    {
                        return true;
                    }
                }

                return false;
            default:
                return false;
        }
    }

    private static string PathOf(SceneObject obj)
    {
        var names = new List<string>();
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            names.Add(t.SceneObject.Name);
        }

        names.Reverse();
        return string.Join("/", names);
    }
}
