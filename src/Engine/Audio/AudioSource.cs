using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Audio;

/// <summary>
/// Plays one clip at a time on its scene object. Deactivating the object or destroying the source stops it;
/// the time scale does not touch it (pausing sound is the game's own call).
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private float volume = 1f;

    /// <summary>Setting another clip stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
            {
                return;
            }

            if (IsPlaying || IsPaused)
            {
                Halt(AudioEventKind.Stopped);
            }

            clip = value;
            Position = 0;
        }
    }

    /// <summary>0..1; takes effect at once, also on a clip already playing.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Loop { get; set; }

    /// <summary>A muted source keeps playing (and keeps time) but is not heard.</summary>
    public bool Mute { get; set; }

    /// <summary>Play the clip whenever the source becomes active and enabled. Off by default.</summary>
    public bool PlayOnCreation { get; set; }

    /// <summary>Playing and not paused.</summary>
    public bool IsPlaying => Playing && !IsPaused;

    public bool IsPaused { get; private set; }

    /// <summary>Playback position in seconds of the clip.</summary>
    public float Time
    {
        get => clip == null ? 0f : (float)(Position / clip.SampleRate);
        set => Position = clip == null ? 0 : Math.Clamp(value * (double)clip.SampleRate, 0, clip.FrameCount);
    }

    /// <summary>The gain the mixer applies now: 0 when muted.</summary>
    public float EffectiveVolume => Mute ? 0f : volume;

    /// <summary>Position in clip frames; advanced by the mixer.</summary>
    internal double Position { get; set; }

    internal bool Playing { get; private set; }

    /// <summary>Plays the clip from its start (restarting it when it already plays).</summary>
    public void Play()
    {
        if (IsDestroyed)
        {
            Log.Error($"Play on a destroyed audio source of {Name}");
            return;
        }

        if (clip == null)
        {
            Log.Warning($"audio source on {Name} has no clip to play");
            return;
        }

        if (!IsActiveAndEnabled)
        {
            Log.Warning($"audio source on {Name} is inactive and cannot play {clip.Name}");
            return;
        }

        Position = 0;
        Playing = true;
        IsPaused = false;
        AudioMixer.Begin(this);
        AudioMixer.Report(this, AudioEventKind.Started);
    }

    public void Stop()
    {
        if (Playing)
        {
            Halt(AudioEventKind.Stopped);
        }

        Position = 0;
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            IsPaused = true;
            AudioMixer.Report(this, AudioEventKind.Paused);
        }
    }

    public void UnPause()
    {
        if (Playing && IsPaused)
        {
            IsPaused = false;
            AudioMixer.Report(this, AudioEventKind.Resumed);
        }
    }

    /// <summary>Called by the mixer when a clip that does not loop ran out.</summary>
    internal void Finish()
    {
        Halt(AudioEventKind.Ended);
        Position = 0;
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnCreation && clip != null)
        {
            Play();
        }
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnDestroyed() => Stop();

    private void Halt(AudioEventKind kind)
    {
        Playing = false;
        IsPaused = false;
        AudioMixer.End(this);
        AudioMixer.Report(this, kind);
    }
}
