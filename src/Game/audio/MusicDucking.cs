using AnimalDiner.Engine.Audio;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Game.audio;

/// <summary>
/// The music steps back while a voice speaks: the mixer lowers it to about a third over 0.15 s and brings it
/// back over 0.5 s after the voice. Effects are never lowered. A stored preference switches it off.
/// </summary>
public static class MusicDucking
{
    /// <summary>Stored preference: 1 lowers the music under voices (the default), 0 leaves it as it is.</summary>
    public const string Key = "MusicDucking";

    public static bool On
    {
        get => Prefs.GetInt(Key, 1) != 0;
        set
        {
            Prefs.SetInt(Key, value ? 1 : 0);
            AudioMixer.Ducking.Enabled = value;
        }
    }

    /// <summary>Hands the stored choice to the mixer (at start, when the audio service comes up).</summary>
    public static void Apply() => AudioMixer.Ducking.Enabled = On;
}
