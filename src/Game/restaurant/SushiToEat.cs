using System.Collections;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Timing;

namespace AnimalDiner.Game.restaurant;

/// <summary>A plated food piece; its animator's "eat" flag plays the bite, whose event calls <see cref="EatOver"/>.</summary>
public class SushiToEat : Component
{
    public Animator? animator;

    public void ReadyToEat() => StartSequence(Bite());

    public void MoveToMouth() => animator?.SetBool("eat", true);

    public void EatOver() => SceneObject.Destroy(SceneObject);

    private IEnumerator Bite()
    {
        yield return Wait.Seconds(0.5f);
        MoveToMouth();
    }
}
