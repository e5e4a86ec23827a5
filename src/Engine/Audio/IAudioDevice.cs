namespace AnimalDiner.Engine.Audio;

/// <summary>
/// Where the mix goes. The mixer calls <see cref="Pump"/> once per frame on the main thread; the device then
/// pulls as much of the mix as it needs with <see cref="AudioMixer.Render"/>, or moves the playing sources on
/// with <see cref="AudioMixer.Advance"/> when it has no speaker.
/// </summary>
public interface IAudioDevice
{
    string Name { get; }

    /// <summary>Output frames per second; the mixer converts every clip to it.</summary>
    int SampleRate { get; }

    /// <summary>Output channels, 1 or 2.</summary>
    int Channels { get; }

    /// <summary>True when the mix reaches a speaker (or a sound server).</summary>
    bool IsAudible { get; }

    /// <summary>Feeds the device; <paramref name="realDelta"/> is the frame's unscaled step in seconds.</summary>
    void Pump(double realDelta);

    /// <summary>A source started, stopped, ended, paused or resumed.</summary>
    void Report(AudioEvent e);

    /// <summary>Releases the device; called when another device replaces it.</summary>
    void Close();
}
