using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.cooking.wiping;

/// <summary>Animation events of the peel clips, on a child of the <see cref="PeelFood"/> object.</summary>
public class PeelFood_Animator : Component
{
    /// <summary>Where the rotating finger circles, from this object.</summary>
    public static readonly Vector2 HintOffset = new(1.3f, 0);

    public void Appear()
    {
        var p = Transform.Position;
        Tips_Touch.Instance.Show(new Vector2(p.X, p.Y), MoveType.rotateRight, HintOffset);
    }

    public void Disappear()
    {
        var food = Transform.Parent?.SceneObject.GetComponent<PeelFood>();
        if (food == null)
        {
            Log.Warning($"{SceneObject.Name}: no PeelFood on the parent to finish");
            return;
        }

        food.FinishedCut();
    }
}
