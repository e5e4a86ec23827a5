using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.cooking.plating;

/// <summary>The plate a dish is served on.</summary>
public sealed class PlateTpye
{
    public string dishName = string.Empty;
    public Sprite? plate;
}
