using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Animation;

/// <summary>
/// Plays keyframed clips on its object and children: a default <see cref="Clip"/> plus named clips. Play
/// always starts from the beginning (so playing again restarts). A clip that plays once holds its last frame.
/// Events of the clip call methods by name on this object's components.
/// </summary>
public sealed class ClipAnimation : Component, IFrameAnimated
{
    private readonly Dictionary<string, AnimationClip> clips = new();
    private ClipPlayback? playback;
    private bool playing;

    /// <summary>The default clip.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Play the default clip when the object first becomes active.</summary>
    public bool PlayAutomatically { get; set; }

    public float Speed { get; set; } = 1f;

    public IEnumerable<AnimationClip> Clips => clips.Values;

    /// <summary>True while any clip plays.</summary>
    public bool IsPlaying => playing;

    /// <summary>The clip playing or last played.</summary>
    public AnimationClip? CurrentClip => playback?.Clip;

    /// <summary>Adds a named clip; the first one added also becomes the default when none is set.</summary>
    public ClipAnimation AddClip(AnimationClip clip)
    {
        clips[clip.Name] = clip;
        Clip ??= clip;
        return this;
    }

    public AnimationClip? GetClip(string name) => clips.GetValueOrDefault(name) ?? (Clip?.Name == name ? Clip : null);

    /// <summary>Seconds of the named clip; 0 if there is none.</summary>
    public float ClipLength(string name) => GetClip(name)?.Length ?? 0f;

    public bool IsPlayingClip(string name) => playing && playback?.Clip.Name == name;

    /// <summary>Plays the default clip from its start; false if there is none.</summary>
    public bool Play()
    {
        if (Clip == null)
        {
            Log.Warning($"ClipAnimation on {Name} has no default clip");
            return false;
        }

        Start(Clip);
        return true;
    }

    public bool Play(string name)
    {
        var clip = GetClip(name);
        if (clip == null)
        {
            Log.Warning($"ClipAnimation on {Name}: no clip {name}");
            return false;
        }

        Start(clip);
        return true;
    }

    /// <summary>Stops; the pose stays as it is.</summary>
    public void Stop() => playing = false;

    /// <summary>Shows the current clip's first frame without playing.</summary>
    public void Rewind()
    {
        if (playback != null)
        {
            playback = new ClipPlayback(playback.Clip, SceneObject);
            playback.Sample();
        }
    }

    void IFrameAnimated.Advance(float dt)
    {
        if (!playing || playback == null)
        {
            return;
        }

        var p = playback;
        p.Advance(dt * Speed);
        if (p == playback && p.ReachedEnd && p.Clip.WrapMode == ClipWrapMode.Once)
        {
            playing = false;
        }
    }

    protected internal override void OnEnabled() => AnimationSystem.Track(this);

    protected internal override void OnDisabled() => AnimationSystem.Untrack(this);

    protected internal override void OnCreated()
    {
        if (PlayAutomatically && playback == null)
        {
            Play();
        }
    }

    private void Start(AnimationClip clip)
    {
        playback = new ClipPlayback(clip, SceneObject);
        playing = true;
        playback.Sample();
    }
}
