using System.Runtime.CompilerServices;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.language;

/// <summary>Makes the language images loadable by resource path from the engine's start on.</summary>
internal static class LanguageModule
{
#pragma warning disable CA2255 // the game's modules register with the engine when the game assembly loads
    [ModuleInitializer]
    internal static void Register() => EngineRuntime.AddInstaller(LanguageSprites.EnsureRegistered);
#pragma warning restore CA2255
}
