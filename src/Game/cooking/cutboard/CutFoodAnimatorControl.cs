using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.cooking.cutboard;

/// <summary>
/// Sits on the child that carries the ingredient's animator; the entrance and exit clips end by calling
/// <see cref="Appear"/> and <see cref="Disappear"/>, handed to the <see cref="CutFood"/> of the parent.
/// </summary>
public class CutFoodAnimatorControl : Component
{
    public void Appear()
    {
        var cut = Owner();
        cut?.ReadyToCut();
    }

    public void Disappear()
    {
        var cut = Owner();
        cut?.FinishedCut();
    }

    private CutFood? Owner()
    {
        var cut = Transform.Parent?.SceneObject.GetComponent<CutFood>();
        if (cut == null)
        {
            Log.Error($"{Name}: the parent object has no CutFood");
        }

        return cut;
    }
}
