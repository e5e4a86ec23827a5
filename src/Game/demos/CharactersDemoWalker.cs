using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.demos;

/// <summary>Walks its object across a stretch of the showcase and back in again from the other side.</summary>
public sealed class CharactersDemoWalker : Component
{
    public float Speed { get; set; } = 2f;

    public float MinX { get; set; }

    public float MaxX { get; set; }

    protected override void OnFrame()
    {
        var t = Transform;
        var p = t.LocalPosition;
        var dir = t.LocalScale.X > 0 ? -1f : 1f;
        var x = p.X + (dir * Speed * Time.DeltaTime);
        if (x < MinX)
        {
            x = MaxX;
        }
        else if (x > MaxX)
        {
            x = MinX;
        }

        t.LocalPosition = p with { X = x };
    }
}
