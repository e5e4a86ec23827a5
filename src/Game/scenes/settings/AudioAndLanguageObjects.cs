using AnimalDiner.Engine.Audio;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.scenes.settings;

/// <summary>
/// Scene data every scene the game can start in holds: the audio service, the voice player with its source
/// and the start-up language choice. Later copies remove themselves, so scenes entered again may hold them too.
/// </summary>
public static class AudioAndLanguageObjects
{
    public static void Add(LanguageMgr.Language startLanguage = LanguageMgr.Language.Chinese)
    {
        new SceneObject("LanguageMgr").AddComponent<LanguageMgr>().CurrentLanguage = startLanguage;
        new SceneObject("AudioManager").AddComponent<AudioManager>();
        var voice = new SceneObject("VoiceManager");
        voice.AddComponent<AudioSource>().Volume = 1f;
        voice.AddComponent<VoiceManager>();
    }
}
