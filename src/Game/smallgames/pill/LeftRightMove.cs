/*
 * Moves its object along x by moveSpeed times the frame time, leaving y and z alone. The limits
 * are compared before a step is taken, so rightX can be passed by up to one step.
 */
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.smallgames.pill;

/// <summary>Patrols its object between two x positions.</summary>
public class LeftRightMove : Component
{
    public enum BarrierDirection
    {
        toLeft = 0,
        toRight = 1,
        disable = 2,
    }

    public float moveSpeed = 1f;
    public float leftX;
    public float rightX = 8f;
    public BarrierDirection barrierDirection = BarrierDirection.disable;

    protected override void OnFrame()
    {
        var p = Transform.Position;
        var step = moveSpeed * Time.DeltaTime;
        if (p.X <= leftX)
        {
            barrierDirection = BarrierDirection.toRight;
            return;
        }

        if (p.X >= rightX)
        {
            barrierDirection = BarrierDirection.toLeft;
            // Steps back in the same frame: with a step of 0.02, 8.01 becomes 7.99, inside the
            // limit again.
            Transform.Position = p with { X = p.X - step };
            return;
        }

        Transform.Position = p with { X = barrierDirection == BarrierDirection.toLeft ? p.X - step : p.X + step };
    }
}
