using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Animation;

/// <summary>Anything with a tint colour that fades and colour tweens and animation clips can drive.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
