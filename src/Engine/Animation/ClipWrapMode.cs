namespace AnimalDiner.Engine.Animation;

/// <summary>What a clip does at its end.</summary>
public enum ClipWrapMode
{
    /// <summary>Plays once, holds the last frame and stops.</summary>
    Once,
    Loop,
    PingPong,

    /// <summary>Plays once and keeps holding the last frame while counting as playing.</summary>
    ClampForever,
}
