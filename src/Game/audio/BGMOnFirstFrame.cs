using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.audio;

/// <summary>Starts a scene's music once the scene is up (scenes that have no main component of their own).</summary>
public class BGMOnFirstFrame : Component
{
    public string musicName = "BGM";

    protected override void OnFirstFrame() => AudioManager.Instance.PlayBGM(musicName);
}
