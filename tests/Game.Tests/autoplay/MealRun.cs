using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.language;
using AnimalDiner.Game.scenes;

namespace AnimalDiner.Game.Tests.autoplay;

/// <summary>A fresh game from the title street, the scripted player cooking one dish until it is done or stuck.</summary>
internal static class MealRun
{
    public static (HeadlessHost Host, AutoPlayer Player) Play(string dish, float seconds = 900f)
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        var player = new AutoPlayer(dish);
        host.InputSource = player.NextInput;
        SceneManager.LoadImmediately(GameScenes.FirstScene);
        LanguageMgr.ChooseIfUnset();
        host.RunUntil(() => player.Finished || player.Failure != null, seconds);
        return (host, player);
    }
}
