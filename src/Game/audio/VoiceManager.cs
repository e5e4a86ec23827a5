using System.Collections;
using AnimalDiner.Engine.Audio;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Timing;
using AnimalDiner.Game.language;

namespace AnimalDiner.Game.audio;

/// <summary>
/// The voice player: one source that speaks the prompts, one at a time or a list back to back. Every voice
/// is opened on a worker from the moment the player is created (nothing speaks in a scene's first frame, so
/// the scene need not wait for them); the first use waits for the rest. A voice is streamed from its file as it
/// plays, so the prompts of the whole game never sit decoded in memory. Its mute flag (English runs) lives
/// only on its source.
/// </summary>
public class VoiceManager : Component
{
    /// <summary>The value of <see cref="_index"/> while no list is in progress.</summary>
    public const int NoList = 1000;

    public static VoiceManager? Instance;

    /// <summary>True once a list has played to its end; false again when a list entry starts.</summary>
    public bool IsFinishEffect;

    private readonly Dictionary<string, AudioClip> _voiceDictionary = new(StringComparer.Ordinal);
    private Task<List<AudioClip>>? loading;
    private AudioSource? _voiceSource;
    private int _index;

    // The last prompt spoken and the scene it was spoken in: a prompt belongs to its scene, and a new scene
    // (or the same one built again) starts with none.
    private string? lastPrompt;
    private Scene? lastPromptScene;

    static VoiceManager()
    {
        GameLoop.Resetting += () => Instance = null;
    }

    /// <summary>Position in the list being played; <see cref="NoList"/> when none is.</summary>
    public int Index => _index;

    public IReadOnlyDictionary<string, AudioClip> Voices => Loaded;

    public AudioSource? VoiceSource => _voiceSource;

    /// <summary>The last prompt (<see cref="VoicePrompts"/>) spoken in the active scene, or null before its first.</summary>
    public string? LastPrompt => lastPromptScene == SceneManager.ActiveScene ? lastPrompt : null;

    /// <summary>Puts the named voice on the source and plays it, cutting off whatever it played.</summary>
    public AudioClip? PlayVoices(string name)
    {
        if (_voiceSource == null || !Loaded.TryGetValue(name, out var clip))
        {
            return null;
        }

        Say(name, clip);
        if (VoicePrompts.IsPrompt(name))
        {
            lastPrompt = name;
            lastPromptScene = SceneManager.ActiveScene;
        }

        return clip;
    }

    /// <summary>
    /// Says the active scene's last prompt again, with its caption, cutting off whatever the source played.
    /// Nothing else moves: a list in progress keeps its position and its next entry comes when it was due, and
    /// <see cref="IsFinishEffect"/> is left alone, so whatever waits on a list's end never hears a replay.
    /// </summary>
    public AudioClip? ReplayLastPrompt()
    {
        if (_voiceSource == null || LastPrompt is not { } name || !Loaded.TryGetValue(name, out var clip))
        {
            return null;
        }

        Say(name, clip);
        return clip;
    }

    /// <summary>
    /// Plays the names one after another. A second list started while one is pending shares the position
    /// with it; <see cref="StopDelayCallVoices"/> ends a list early.
    /// </summary>
    public void PlayVoices(IList<string>? names)
    {
        if (names == null || names.Count == 0)
        {
            return;
        }

        if (_index == NoList)
        {
            _index = 0;
        }

        if (_index >= names.Count)
        {
            IsFinishEffect = true;
            StopDelayCallVoices();
            return;
        }

        // an unknown name halts the list where it is: the next list begins at this position
        var clip = PlayVoices(names[_index]);
        if (clip == null)
        {
            return;
        }

        IsFinishEffect = false;
        StartSequence(DelayCallBack1(clip.Length, names));
    }

    public void ChangeVoiceMuteState(bool muted)
    {
        if (_voiceSource != null)
        {
            _voiceSource.Mute = muted;
        }
    }

    /// <summary>Stops the source and clears its clip; a list in progress goes on with its next entry.</summary>
    public void StopVoice()
    {
        if (_voiceSource == null)
        {
            return;
        }

        _voiceSource.Stop();
        _voiceSource.Clip = null;
        SubtitleBar.HideVoice();
    }

    public void StopDelayCallVoices()
    {
        StopVoice();
        _index = NoList;
        StopAllSequences();
    }

    protected override void OnCreated()
    {
        if (Instance == null || Instance.IsDestroyed)
        {
            Instance = this;
            SceneObject.KeepAcrossLoads(SceneObject);
            _voiceSource = GetComponent<AudioSource>();
            if (_voiceSource == null)
            {
                Log.Warning("VoiceManager has no audio source on its object; adding one");
                _voiceSource = AddComponent<AudioSource>();
            }

            // the prompts lower the music while they speak
            _voiceSource.DuckRole = AudioDuckRole.Trigger;

            loading = Task.Run(() => AudioClip.LoadFolder("Audio/Voices", streamed: true));
        }

        if (Instance != this)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    protected override void OnFirstFrame()
    {
        if (_voiceSource != null)
        {
            _voiceSource.PlayOnCreation = false;
            _voiceSource.Loop = false;
        }
    }

    // The voices, once the worker has loaded them all.
    private Dictionary<string, AudioClip> Loaded
    {
        get
        {
            if (loading != null)
            {
                foreach (var clip in loading.GetAwaiter().GetResult())
                {
                    _voiceDictionary[clip.Name] = clip;
                }

                loading = null;
            }

            return _voiceDictionary;
        }
    }

    private void Say(string name, AudioClip clip)
    {
        _voiceSource!.Clip = clip;
        _voiceSource.Play();
        SubtitleBar.ShowVoice(name, clip.Length);
    }

    private IEnumerator DelayCallBack1(float seconds, IList<string> names)
    {
        yield return Wait.Seconds(seconds);
        _index++;
        PlayVoices(names);
    }
}
