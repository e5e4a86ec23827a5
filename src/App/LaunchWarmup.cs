using System.Globalization;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.RaylibBackend;
using AnimalDiner.Game.art;

namespace AnimalDiner.App;

/// <summary>
/// Slow first uses of the system a launch is sure to need, started on threads of their own the moment the game
/// starts, so the engine's start and the first scene's build find them done: the sound device, the system's
/// fonts, the culture data and the list of art sets. None of them changes what the game does.
/// </summary>
internal static class LaunchWarmup
{
    public static void Start()
    {
        RaylibAudioDevice.OpenAhead();
        _ = Task.Run(FontBook.LoadSystemFonts);
        _ = Task.Run(() =>
        {
            _ = CultureInfo.CurrentCulture.CompareInfo.Compare("a", "b", CompareOptions.None);
            _ = TimeZoneInfo.Local;
        });
        _ = Task.Run(() => GameArt.Sets);
    }
}
