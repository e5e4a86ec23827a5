using System.Numerics;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.noodles;

/// <summary>One guided gesture: its direction, how far it must go, what it posts when done, where its hint shows.</summary>
public class TouchPhaseData
{
    public MoveType type;

    /// <summary>Movement needed: world units, or radians for a rotation.</summary>
    public float length;

    public string? notifyEventType;
    public Vector2 touchPos;
}
