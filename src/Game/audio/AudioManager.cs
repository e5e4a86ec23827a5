using System.Collections;
using AnimalDiner.Engine.Audio;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Timing;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.audio;

/// <summary>
/// The audio service: music on one looping source, effects and voices from two pools that only grow. The
/// stored volumes are the live volumes (a mute is a stored 0), so a mute outlives a restart. Lives for the
/// whole run; a copy brought by a later scene removes itself.
/// </summary>
public partial class AudioManager : Singleton<AudioManager>
{
    public const string BGMVolumeKey = "BGMVolume";
    public const string EffectVolumeKey = "EffectVolume";
    public const string VoiceVolumeKey = "VoiceVolume";

    public bool muteBGM;
    public bool muteEffect;
    public bool muteVoice;

    /// <summary>Keeps voices muted whatever the toggle does (scene data).</summary>
    public bool muteVoiceForever;

    private readonly float defaultBGMVolume = 0.5f;
    private readonly float defaultEffectVolume = 1f;
    private readonly float defaultVoiceVolume = 1f;

    // one map for all kinds, by the bare name asked for: a name loaded as one kind serves the others too
    private readonly Dictionary<string, AudioClip> dicAudio = new(StringComparer.Ordinal);
    private readonly List<AudioData> listEffectPool = new();
    private readonly List<AudioData> listVoicePool = new();
    private SceneObject? objBGM;

    public IReadOnlyList<AudioData> EffectPool => listEffectPool;

    public IReadOnlyList<AudioData> VoicePool => listVoicePool;

    public SceneObject? BGMObject => objBGM;

    public AudioSource? PlayBGM(string name)
    {
        var clip = FindClip("Audio/BGM/", name);
        if (clip == null)
        {
            return null;
        }

        if (objBGM == null || objBGM.IsDestroyed)
        {
            objBGM = new SceneObject(name);
            objBGM.AddComponent<AudioSource>();
        }

        objBGM.Name = name;
        var source = objBGM.GetComponent<AudioSource>()!;
        source.Clip = clip;
        source.Loop = true;
        source.PlayOnCreation = false;
        source.DuckRole = AudioDuckRole.Ducked;
        source.Volume = Prefs.GetFloat(BGMVolumeKey, defaultBGMVolume);
        source.Play();
        SceneObject.KeepAcrossLoads(objBGM);
        Log.Info(clip.Name);
        return source;
    }

    public AudioSource? PlayEffect(string name, bool loop = false)
    {
        var clip = FindClip("Audio/Effect/", name);
        if (clip == null)
        {
            return null;
        }

        Log.Info(clip.Name);
        return PlayFromPool(listEffectPool, clip, Prefs.GetFloat(EffectVolumeKey, defaultEffectVolume), loop, AudioDuckRole.None);
    }

    /// <summary>A voice from the service's own pool (spoken prompts normally go through VoiceManager).</summary>
    public AudioSource? PlayVoice(string name)
    {
        var clip = FindClip("Audio/Voice/", name);
        if (clip == null)
        {
            return null;
        }

        Log.Info(clip.Name);
        var source = PlayFromPool(listVoicePool, clip, Prefs.GetFloat(VoiceVolumeKey, defaultVoiceVolume), false, AudioDuckRole.Trigger);
        SubtitleBar.ShowVoice(name, clip.Length);
        return source;
    }

    /// <summary>Stops and frees the first effect entry bearing the name, busy or not.</summary>
    public bool StopEffect(string name)
    {
        foreach (var entry in listEffectPool)
        {
            if (entry.obj.Name == name)
            {
                entry.audio.Stop();
                entry.obj.SetActive(false);
                return true;
            }
        }

        return false;
    }

    public void StopAllEffectAndVoice()
    {
        foreach (var entry in listEffectPool.Concat(listVoicePool))
        {
            entry.audio.Stop();
            entry.obj.SetActive(false);
        }
    }

    protected override void OnCreated()
    {
        if (Instance.SceneObject != SceneObject)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }

        SceneObject.KeepAcrossLoads(SceneObject);
        muteBGM = ReadStoredVolume(BGMVolumeKey, defaultBGMVolume);
        muteEffect = ReadStoredVolume(EffectVolumeKey, defaultEffectVolume);
        muteVoice = ReadStoredVolume(VoiceVolumeKey, defaultVoiceVolume);
        MusicDucking.Apply();
        if (muteVoiceForever)
        {
            MuteVoice();
        }
    }

    private static bool ReadStoredVolume(string key, float defaultVolume)
    {
        if (!Prefs.HasKey(key))
        {
            Prefs.SetFloat(key, defaultVolume);
        }

        // anything but the default counts as muted: the toggles know only on and off
        return Prefs.GetFloat(key, defaultVolume) != defaultVolume;
    }

    private AudioClip? FindClip(string folder, string name)
    {
        if (dicAudio.TryGetValue(name, out var known))
        {
            return known;
        }

        var clip = Resources.Load<AudioClip>(folder + name);
        if (clip == null)
        {
            Log.Warning("找不到音频文件" + name);
            return null;
        }

        dicAudio[name] = clip;
        return clip;
    }

    private AudioSource PlayFromPool(List<AudioData> pool, AudioClip clip, float volume, bool loop, AudioDuckRole role)
    {
        foreach (var entry in pool)
        {
            if (entry.obj.ActiveSelf)
            {
                continue;
            }

            entry.obj.SetActive(true);
            entry.obj.Name = clip.Name;
            StartOn(entry, clip, volume, loop, role);
            return entry.audio;
        }

        var obj = new SceneObject(clip.Name);
        var fresh = new AudioData(obj, obj.AddComponent<AudioSource>());
        pool.Add(fresh);
        SceneObject.KeepAcrossLoads(obj);
        StartOn(fresh, clip, volume, loop, role);
        return fresh.audio;
    }

    // Voices lower the music while they speak; effects leave it be.
    private void StartOn(AudioData entry, AudioClip clip, float volume, bool loop, AudioDuckRole role)
    {
        entry.audio.Clip = clip;
        entry.audio.DuckRole = role;
        entry.audio.PlayOnCreation = false;
        entry.audio.Volume = volume;
        entry.audio.Loop = loop;
        entry.audio.Play();
        if (!loop)
        {
            StartSequence(InitEffectAudio(clip.Length, entry));
        }
    }

    // Frees the entry when the clip's time is up, whatever the entry plays by then.
    private IEnumerator InitEffectAudio(float seconds, AudioData entry)
    {
        yield return Wait.Seconds(seconds);
        entry.obj.SetActive(false);
    }
}
