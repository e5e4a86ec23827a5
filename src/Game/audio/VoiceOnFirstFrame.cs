using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.audio;

/// <summary>Speaks one line when its scene starts, for scenes whose tools say nothing themselves.</summary>
public class VoiceOnFirstFrame : Component
{
    public string voiceName = string.Empty;

    protected override void OnFirstFrame()
    {
        if (!string.IsNullOrEmpty(voiceName))
        {
            VoiceManager.Instance?.PlayVoices(voiceName);
        }
    }
}
