using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.framework;

/// <summary>
/// One lazily found or created instance of a scene component. The slot is refilled whenever the held
/// instance has been destroyed (its scene unloaded), so a scene-bound singleton is always the live one.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    private static T? instance;

    static Singleton()
    {
        // A fresh engine run drops whatever the old one held.
        GameLoop.Resetting += () => instance = null;
    }

    public static T Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed)
            {
                instance = SceneObject.FindComponent<T>();
            }

            if (instance == null)
            {
                var holder = new SceneObject(typeof(T).Name);
                instance = holder.AddComponent<T>();
            }

            return instance;
        }
    }

    /// <summary>True while the slot holds a live instance; assigning it changes nothing.</summary>
    public static bool exists
    {
        get => instance != null && !instance.IsDestroyed;
        set { }
    }

    /// <summary>Destroys the held component and empties the slot.</summary>
    public static void RemoveInstance()
    {
        if (instance != null && !instance.IsDestroyed)
        {
            SceneObject.Destroy(instance);
        }

        instance = null;
    }
}
