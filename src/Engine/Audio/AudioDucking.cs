namespace AnimalDiner.Engine.Audio;

/// <summary>
/// The mixer's ducking: while any <see cref="AudioDuckRole.Trigger"/> source plays at a volume above 0, every
/// <see cref="AudioDuckRole.Ducked"/> source is lowered to <see cref="Level"/> of its volume, reached in
/// <see cref="AttackSeconds"/>, and raised back over <see cref="ReleaseSeconds"/> once no trigger sounds. The
/// gain moves linearly, sample by sample, on the mixing side. Set from the game thread; read by the mixer.
/// </summary>
public sealed class AudioDucking
{
    public const float DefaultLevel = 0.35f;
    public const float DefaultAttackSeconds = 0.15f;
    public const float DefaultReleaseSeconds = 0.5f;

    private volatile bool enabled = true;
    private volatile float level = DefaultLevel;
    private volatile float attack = DefaultAttackSeconds;
    private volatile float release = DefaultReleaseSeconds;

    /// <summary>Off: ducked sources go back to full volume (over the release time) and stay there. On by default.</summary>
    public bool Enabled
    {
        get => enabled;
        set => enabled = value;
    }

    /// <summary>The ducked gain, 0..1 of the source's volume; 0.35 by default.</summary>
    public float Level
    {
        get => level;
        set => level = float.IsNaN(value) ? DefaultLevel : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Seconds from full volume down to <see cref="Level"/>; 0.15 by default, 0 = at once.</summary>
    public float AttackSeconds
    {
        get => attack;
        set => attack = float.IsNaN(value) ? DefaultAttackSeconds : Math.Max(0f, value);
    }

    /// <summary>Seconds from <see cref="Level"/> back up to full volume; 0.5 by default, 0 = at once.</summary>
    public float ReleaseSeconds
    {
        get => release;
        set => release = float.IsNaN(value) ? DefaultReleaseSeconds : Math.Max(0f, value);
    }

    internal void Restore()
    {
        enabled = true;
        level = DefaultLevel;
        attack = DefaultAttackSeconds;
        release = DefaultReleaseSeconds;
    }
}
