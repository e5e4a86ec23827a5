using System.Collections;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Timing;

namespace AnimalDiner.Game.framework;

/// <summary>Removes its scene object 1.5 s of game time after its first frame.</summary>
public class DestoryItself : Component
{
    protected override void OnFirstFrame() => StartSequence(DestroyLater());

    private IEnumerator DestroyLater()
    {
        yield return Wait.Seconds(1.5f);
        SceneObject.Destroy(SceneObject);
    }
}
