using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.services;

/// <summary>
/// The "one for the whole run" rule of the service singletons: the first instance is kept across scene loads
/// and claims the slot; any later one (a scene that carries its own copy) removes its object at once.
/// </summary>
public static class KeptSingleton
{
    /// <summary>Call from OnCreated; false when this instance is a duplicate and has been removed.</summary>
    public static bool Claim<T>(T self)
        where T : Singleton<T>, new()
    {
        var keeper = Singleton<T>.exists
            ? Singleton<T>.Instance
            : SceneObject.FindComponents<T>(true).FirstOrDefault(c => c != self && !c.IsDestroyed && c.Enabled);
        if (keeper != null && keeper != self)
        {
            self.Enabled = false;
            SceneObject.Destroy(self.SceneObject);
            return false;
        }

        SceneObject.KeepAcrossLoads(self.SceneObject);
        _ = Singleton<T>.Instance;
        return true;
    }
}
