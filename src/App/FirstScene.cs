using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.RaylibBackend;
using AnimalDiner.Game.language;

namespace AnimalDiner.App;

/// <summary>
/// The launch of a game played in the window: the window opens on this thread while the first scene is built on
/// another, as each takes about as long. They share nothing meanwhile: opening the window touches no engine
/// state, and the window is joined to the engine (input, sound, drawing) only once the scene is built, so from
/// then on the engine runs on this thread alone, as always.
/// </summary>
internal static class FirstScene
{
    public static void OpenWhileBuilding(RaylibHost host, string scene, int width, int height, bool fullScreen, bool msaa)
    {
        // The scene is built, and its art painted, for the window it will get; the real size is read when the
        // window is joined (and the art painted again only if that differs, as after going fullscreen).
        Screen.Width = width;
        Screen.Height = height;
        ArtScale.Apply(ArtScale.ForWindow(Screen.Width, Screen.Height));

        // The window's art rules from the first build: its paintings are done by workers meanwhile.
        RaylibHost.UseWindowArt();
        var build = Task.Run(() =>
        {
            SceneManager.LoadImmediately(scene);
            LanguageMgr.ChooseIfUnset();
            StartupBench.Mark("scene");
        });
        try
        {
            host.OpenWindow(width, height, fullScreen: fullScreen, msaa: msaa);
            StartupBench.Mark("window");
        }
        catch
        {
            // Nothing may still be building when the engine shuts down.
            try
            {
                build.Wait();
            }
            catch (AggregateException)
            {
            }

            throw;
        }

        build.GetAwaiter().GetResult();
        host.AttachEngine();
    }
}
