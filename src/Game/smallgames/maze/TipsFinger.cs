/*
 * Places a skeletal finger at a point and plays its click until Close stops and hides it; Show may
 * be called again to move it, and both methods do nothing without a skeleton.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.smallgames.maze;

/// <summary>A pressing finger over a point, looping its "click".</summary>
public class TipsFinger : Singleton<TipsFinger>
{
    public SkeletalAnimation? boneFinger;

    public void Show(Vector2 pos)
    {
        if (boneFinger == null)
        {
            return;
        }

        // Moves the skeleton's own object, not this component's, and keeps its Z so the drawing
        // depth is unchanged.
        boneFinger.Transform.Position = new System.Numerics.Vector3(pos, boneFinger.Transform.Position.Z);
        boneFinger.SceneObject.SetActive(true);
        boneFinger.Play("click", 0);
    }

    public void Close()
    {
        if (boneFinger != null && boneFinger.SceneObject.ActiveSelf)
        {
            boneFinger.Stop();
            boneFinger.SceneObject.SetActive(false);
        }
    }
}
