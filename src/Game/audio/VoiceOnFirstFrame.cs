using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.audio;

/// <summary>Speaks one line when its scene starts, for scenes whose tools say nothing themselves.</summary>
public class VoiceOnFirstFrame : Component
{
    public string voiceName = string.Empty;

    /// <summary>Seconds of game time after the first frame before the line is spoken (0: at once).</summary>
    public float delay;

    protected override void OnFirstFrame()
    {
        if (delay > 0f)
        {
            Invoke(Speak, delay);
        }
        else
        {
            Speak();
        }
    }

    private void Speak()
    {
        if (!string.IsNullOrEmpty(voiceName))
        {
            VoiceManager.Instance?.PlayVoices(voiceName);
        }
    }
}
