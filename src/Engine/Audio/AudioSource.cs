using AnimalDiner.Engine.Core;

namespace AnimalDiner.Engine.Audio;

/// <summary>
/// Plays one clip at a time on its scene object. Deactivating the object or destroying the source stops it;
/// the time scale does not touch it (pausing sound is the game's own call). Each play is a voice on the mixing
/// side: settings changed here reach it at its next mixed block, and its position and end come back once a
/// frame.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private float volume = 1f;
    private bool loop;
    private bool mute;
    private AudioDuckRole duckRole;
    private double position;
    private MixVoice? voice;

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
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            SendGain();
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (voice != null)
            {
                voice.Loop = value;
            }
        }
    }

    /// <summary>A muted source keeps playing (and keeps time) but is not heard.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            SendGain();
        }
    }

    /// <summary>Whether this source is lowered under voices, lowers the music itself, or neither (the default).</summary>
    public AudioDuckRole DuckRole
    {
        get => duckRole;
        set
        {
            duckRole = value;
            if (voice != null)
            {
                voice.Role = value;
            }
        }
    }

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

    /// <summary>The gain the mixer applies now (before ducking): 0 when muted.</summary>
    public float EffectiveVolume => mute ? 0f : volume;

    /// <summary>Position in clip frames; advanced by the mixer.</summary>
    internal double Position
    {
        get => voice?.Position ?? position;
        set
        {
            position = value;
            voice?.Seek(value);
        }
    }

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

        voice?.Stop();
        position = 0;
        voice = new MixVoice(clip, duckRole, EffectiveVolume, loop, 0);
        Playing = true;
        IsPaused = false;
        AudioMixer.Begin(this, voice);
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
            voice!.Paused = true;
            AudioMixer.Report(this, AudioEventKind.Paused);
        }
    }

    public void UnPause()
    {
        if (Playing && IsPaused)
        {
            IsPaused = false;
            voice!.Paused = false;
            AudioMixer.Report(this, AudioEventKind.Resumed);
        }
    }

    /// <summary>Called by the mixer when a clip that does not loop ran out.</summary>
    internal void Finish()
    {
        Halt(AudioEventKind.Ended);
        position = 0;
    }

    /// <summary>Game thread, once a frame: ends the source when its voice ran out (logging why, if it failed).</summary>
    internal void TakeMixerState()
    {
        if (voice is not { Ended: true } ended)
        {
            return;
        }

        if (ended.Error != null)
        {
            Log.Error(ended.Error);
        }

        Finish();
    }

    /// <summary>A fresh start of the mixer: the voice is dropped without an event.</summary>
    internal void Abandon()
    {
        voice?.Stop();
        voice = null;
        position = 0;
        Playing = false;
        IsPaused = false;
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

    private void SendGain()
    {
        if (voice != null)
        {
            voice.Gain = EffectiveVolume;
        }
    }

    private void Halt(AudioEventKind kind)
    {
        if (voice != null)
        {
            position = voice.Position;
            voice.Stop();
            voice = null;
        }

        Playing = false;
        IsPaused = false;
        AudioMixer.End(this);
        AudioMixer.Report(this, kind);
    }
}
