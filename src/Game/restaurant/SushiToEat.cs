using System.Collections;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Timing;

namespace AnimalDiner.Game.restaurant;

/// <summary>A plated food piece; its first child is its picture. Its animation calls <see cref="EatOver"/>.</summary>
public class SushiToEat : Component
{
    public Animator? animator;

    /// <summary>Starts the bite half a second from now.</summary>
    public void ReadyToEat() => StartSequence(BiteSoon());

    public void MoveToMouth() => animator?.SetBool("eat", true);

    public void EatOver() => SceneObject.Destroy(SceneObject);

    private IEnumerator BiteSoon()
    {
        yield return Wait.Seconds(0.5f);
        MoveToMouth();
    }
}
