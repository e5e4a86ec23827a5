using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Engine.Animation;

/// <summary>Finds the tint colour of a scene object for colour curves: its sprite renderer, UI graphic or world text, else any <see cref="IColorTarget"/>.</summary>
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

        if (obj.GetComponent<Graphic>() is { } graphic)
        {
            get = () => graphic.Color;
            set = c => graphic.Color = c;
            return true;
        }

        if (obj.GetComponent<TextRenderer>() is { } text)
        {
            get = () => text.Color;
            set = c => text.Color = c;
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
