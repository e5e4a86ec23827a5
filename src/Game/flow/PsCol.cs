using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.audio;

namespace AnimalDiner.Game.flow;

/// <summary>A firework rocket: its trail plays while it flies and it bursts on reaching the "PsCol" line.</summary>
public class PsCol : Component
{
    public const string BurstTag = "PsCol";

    public ParticleSystem[] _psArr = Array.Empty<ParticleSystem>();

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (other.Tag != BurstTag || _psArr.Length < 2)
        {
            return;
        }

        _psArr[0].Stop();
        _psArr[1].Play();
        AudioManager.Instance.PlayEffect("完成");
    }
}
