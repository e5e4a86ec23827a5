/*
 * Redraws a two-point line between f and f1 in both the normal and the late frame step, so
 * movement between the two is still followed.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Game.smallgames.fruit;

/// <summary>A line between two objects, kept joined every frame: bowstrings and ropes.</summary>
public class HarvestingFruitLine : Component
{
    public LineRenderer? l;
    public SceneObject? f;
    public SceneObject? f1;

    protected override void OnFrame() => Join();

    protected override void OnLateFrame() => Join();

    private void Join()
    {
        // If an end is missing or destroyed, the line keeps its last points.
        if (l == null || f == null || f1 == null || f.IsDestroyed || f1.IsDestroyed)
        {
            return;
        }

        l.PositionCount = 2;
        l.SetPosition(0, f.Transform.Position with { Z = 0 });
        l.SetPosition(1, f1.Transform.Position with { Z = 0 });
    }
}
