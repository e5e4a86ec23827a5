using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.UI;

/// <summary>Fades, blocks or disables a whole UI subtree at once (alpha multiplies down the tree).</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons and toggles below ignore the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, nothing below is hit by the pointer (it passes through to what lies behind).</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Product of the alphas of every enabled group at or above the object.</summary>
    public static float AlphaAt(SceneObject obj)
    {
        // Asked for every graphic every frame: walks the components in place rather than collecting them.
        var a = 1f;
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { IsDestroyed: false, Enabled: true } g)
                {
                    a *= g.alpha;
                }
            }
        }

        return a;
    }

    public static bool BlocksAt(SceneObject obj) => AllGroups(obj, static g => g.BlocksRaycasts);

    public static bool InteractableAt(SceneObject obj) => AllGroups(obj, static g => g.Interactable);

    private static bool AllGroups(SceneObject obj, Func<CanvasGroup, bool> test)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { IsDestroyed: false, Enabled: true } g && !test(g))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
