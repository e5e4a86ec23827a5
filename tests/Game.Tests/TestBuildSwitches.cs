using System.Runtime.CompilerServices;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.Tests;

/// <summary>The diagnostics a test build turns on, whatever the configuration it was compiled in.</summary>
internal static class TestBuildSwitches
{
#pragma warning disable CA2255 // the test assembly's own start-up
    [ModuleInitializer]
    internal static void TurnOn() => NotificationCenter.WarnUnheardPosts = true;
#pragma warning restore CA2255
}
