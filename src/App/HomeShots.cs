using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.RaylibBackend;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.restaurant;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.scenes.home;

namespace AnimalDiner.App;

/// <summary>
/// Plays street → restaurant → noodles → coins in the window with the scripted player and saves a picture
/// of the street, of the seated customer with the menu open, and of the coins waiting to be collected.
/// </summary>
public sealed class HomeShots
{
    private const int ShotCount = 3;

    private readonly RaylibHost host;
    private readonly string folder;
    private readonly AutoPlayer player = new();
    private readonly HashSet<string> taken = new();
    private readonly DateTime started = DateTime.UtcNow;

    public HomeShots(RaylibHost host, string folder)
    {
        this.host = host;
        this.folder = Path.GetFullPath(folder);
    }

    public int Saved => taken.Count;

    public void Start()
    {
        Directory.CreateDirectory(folder);
        host.InputFilter = _ => player.NextInput();
        host.AfterFrame = AfterFrame;
        SceneManager.LoadImmediately(StreetScene.Name);
    }

    private bool AfterFrame()
    {
        var scene = SceneManager.ActiveSceneName;
        var menu = SceneObject.FindComponent<ResturantMenu>();
        if (scene == StreetScene.Name && Time.TimeSinceStart > 2.2f)
        {
            Shot("street");
        }
        else if (scene == RestaurantScene.Name && menu is { IsActiveAndEnabled: true, menuState: ResturantMenu.MenuState.showOver, curPage: 1 })
        {
            Shot("restaurant-menu");
        }
        else if (scene == RestaurantScene.Name && RestaurantBot.Coins().Count > 0 && RestaurantBot.Coins().All(c => c.goldState == Gold.GoldState.idle))
        {
            Shot("restaurant-coins");
        }

        // The cooking chain between the menu and the coins is not pictured: play it eight times faster.
        host.UndrawnTicks = taken.Contains("restaurant-menu") && scene != RestaurantScene.Name && scene != StreetScene.Name ? 7 : 0;

        if (player.Failure != null)
        {
            Log.Error("home shots: " + player.Failure);
            return false;
        }

        // Stop once the last picture is on disk instead of playing the rest of the meal.
        if (taken.Count == ShotCount && !host.ScreenshotPending)
        {
            return false;
        }

        return !(player.Finished || (DateTime.UtcNow - started).TotalSeconds > 240);
    }

    private void Shot(string name)
    {
        if (taken.Add(name))
        {
            host.RequestScreenshot(Path.Combine(folder, name + ".png"));
        }
    }
}
