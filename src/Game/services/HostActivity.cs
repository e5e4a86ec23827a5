using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.services;

/// <summary>
/// Where callers look the host up. On the desktop it is a <see cref="DesktopHost"/>; a fresh one replaces it
/// whenever the engine is reset, so no recorded call leaks from one run into the next.
/// </summary>
public static class HostActivity
{
    private static IHostActivity? current;

    public static IHostActivity Current
    {
        get => current ??= new DesktopHost();
        set => current = value;
    }

    /// <summary>The current host as a desktop host, or null when something else stands in for it.</summary>
    public static DesktopHost? Desktop => Current as DesktopHost;

#pragma warning disable CA2255 // the game assembly hooks the engine's reset the same way engine modules do
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Register() => GameLoop.Resetting += () => current = null;
#pragma warning restore CA2255
}
