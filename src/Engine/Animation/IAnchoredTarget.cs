using System.Numerics;

namespace AnimalDiner.Engine.Animation;

/// <summary>A UI element placed by an anchored position (reference pixels from its anchor), for UI move tweens.</summary>
public interface IAnchoredTarget
{
    Vector2 AnchoredPosition { get; set; }
}
