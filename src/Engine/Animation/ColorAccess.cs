using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Animation;

/// <summary>Finds the tint colour of a scene object for colour curves: its sprite renderer, else any <see cref="IColorTarget"/>.</summary>
internal static class ColorAccess
{
    public static bool TryGet(SceneObject obj, out Func<Color> get, out Action<Color> set)
    {
        if (obj.GetComponent<SpriteRenderer>() is { } sr)
        {
            get = () => sr.Color;
            set = c => sr.Color = c;
            return true;
        }

        if (obj.GetComponent<IColorTarget>() is { } target)
        {
            get = () => target.Color;
            set = c => target.Color = c;
            return true;
        }

        get = static () => Color.White;
        set = static _ => { };
        return false;
    }
}
