/*
 * Creates the short hit effects that Pill asks for on landing, on star pick-up and on a bounce.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.smallgames.pill;

public partial class Game
{
    /// <summary>Creates a hit effect under <paramref name="parent"/> and plays its "Idle" once.</summary>
    public SceneObject? SpawnEffect(ObjectTemplate? template, Transform parent, Vector3 localPosition, float localRotation, Vector3 localScale)
    {
        if (template == null)
        {
            return null;
        }

        // Parented from the start, so the values below are relative to the parent. Pill.Bounce
        // uses the returned object to set a world position afterwards.
        var fx = SceneObject.Instantiate(template, parent);
        fx.Transform.LocalPosition = localPosition;
        fx.Transform.LocalRotation = localRotation;
        fx.Transform.LocalScale = localScale;
        fx.GetComponent<SkeletalAnimation>()?.Play("Idle", 1);
        return fx;
    }
}
