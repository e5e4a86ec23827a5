using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.audio;

namespace AnimalDiner.Game.services;

/// <summary>The small-game hint: a spoken line and a finger nudging towards the menu, gone after 4 s.</summary>
public sealed class MiniGameCilckMe : Component
{
    public string soundName = "点击这里还有好玩的游戏哦";
    public SceneObject? imageFinger;

    protected override void OnFirstFrame()
    {
        VoiceManager.Instance?.PlayVoices(soundName);
        if (imageFinger != null)
        {
            Tween.LocalMoveX(imageFinger.Transform, 500f, 0.8f).SetEase(Ease.OutBack).SetLoops(5);
        }

        SceneObject.Destroy(SceneObject, 4f);
    }

    protected override void OnDestroyed()
    {
        if (imageFinger != null)
        {
            Tween.KillTweensOf(imageFinger.Transform);
        }
    }
}
