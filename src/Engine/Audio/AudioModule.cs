using System.Runtime.CompilerServices;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Engine.Audio;

/// <summary>Installs the clip loader and the mixer's frame system on every engine start.</summary>
internal static class AudioModule
{
    public const string SystemName = "audio mixer";

#pragma warning disable CA2255 // engine modules register themselves when the engine assembly loads
    [ModuleInitializer]
    internal static void Register()
    {
        GameLoop.Resetting += Reset;
        EngineRuntime.AddInstaller(Install);
    }
#pragma warning restore CA2255

    private static void Install()
    {
        Resources.RegisterLoader<AudioClip>(AudioClip.Load);

        // After the late-frame callbacks, so a clip started anywhere in the frame is counted from this frame.
        GameLoop.AddSystem(FrameStage.LateUpdate, SystemName, AudioMixer.Update, order: 1000);
    }

    private static void Reset()
    {
        AudioMixer.Reset();
        AudioClip.ClearCache();
    }
}
