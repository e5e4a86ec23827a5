using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Engine.Animation;

/// <summary>
/// The tint colour of a scene object for colour curves: its sprite renderer, UI graphic or world text, else any
/// <see cref="IColorTarget"/>. Read and written every frame a colour curve plays, so it allocates nothing.
/// </summary>
internal static class ColorAccess
{
    /// <summary>The object's tint; white (and false) when it has nothing tinted.</summary>
    public static bool TryGet(SceneObject obj, out Color color)
    {
        if (obj.GetComponent<SpriteRenderer>() is { } sr)
        {
            color = sr.Color;
            return true;
        }

        if (obj.GetComponent<Graphic>() is { } graphic)
        {
            color = graphic.Color;
            return true;
        }

        if (obj.GetComponent<TextRenderer>() is { } text)
        {
            color = text.Color;
            return true;
        }

        if (obj.GetComponent<IColorTarget>() is { } target)
        {
            color = target.Color;
            return true;
        }

        color = Color.White;
        return false;
    }

    /// <summary>Sets the object's tint; false when it has nothing tinted.</summary>
    public static bool TrySet(SceneObject obj, Color color)
    {
        if (obj.GetComponent<SpriteRenderer>() is { } sr)
        {
            sr.Color = color;
            return true;
        }

        if (obj.GetComponent<Graphic>() is { } graphic)
        {
            graphic.Color = color;
            return true;
        }

        if (obj.GetComponent<TextRenderer>() is { } text)
        {
            text.Color = color;
            return true;
        }

        if (obj.GetComponent<IColorTarget>() is { } target)
        {
            target.Color = color;
            return true;
        }

        return false;
    }
}
