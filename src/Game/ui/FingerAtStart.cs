using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.ui;

/// <summary>Points the hint finger at its object when the scene starts (a switch nothing else points at).</summary>
public class FingerAtStart : Component
{
    public Vector2 offset;

    protected override void OnFirstFrame()
    {
        var p = Transform.Position;
        Tips_Touch.Instance.ShowFinger1(new Vector2(p.X, p.Y), offset, 0);
    }
}
