using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.language;

/// <summary>The current language's images, by fixed name or by the scene object name of the image.</summary>
public static partial class LanguageLocalization
{
    /// <summary>The sprite at folder + "/" + name, or null when there is none.</summary>
    public static Sprite? GetSprite(string name)
    {
        LanguageSprites.EnsureRegistered();
        return Resources.Load<Sprite>(SpritePath(name));
    }

    /// <summary>The sprite at folder + "/UI/" + name, or null when there is none.</summary>
    public static Sprite? GetImg(string name)
    {
        LanguageSprites.EnsureRegistered();
        return Resources.Load<Sprite>(ImgPath(name));
    }
}
