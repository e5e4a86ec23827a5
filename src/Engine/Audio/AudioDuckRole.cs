namespace AnimalDiner.Engine.Audio;

/// <summary>How a source takes part in ducking (see <see cref="AudioDucking"/>).</summary>
public enum AudioDuckRole
{
    /// <summary>Neither lowered nor lowering (effects).</summary>
    None,

    /// <summary>Lowered while a <see cref="Trigger"/> source sounds (music).</summary>
    Ducked,

    /// <summary>Lowers the ducked sources while it plays audibly (voices).</summary>
    Trigger,
}
