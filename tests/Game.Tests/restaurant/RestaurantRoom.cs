/*
 * Assembles a small restaurant by hand, so customer tests run without the full scene and with
 * known clip lengths. The constructor resets the engine, registers the scenes a visit can lead to,
 * writes the save data, and only then creates the camera, loader, manager, counter, optional food
 * row and customer. It runs no frame itself: the caller can still adjust objects or saves, then
 * moves time on through Host. Completed collects what the eating skeleton finishes.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.restaurant;
using AnimalDiner.Game.save;

namespace AnimalDiner.Game.Tests.restaurant;

/// <summary>A bare restaurant for the customer tests: camera, loader, room with two seats, gold counter, one customer.</summary>
internal sealed class RestaurantRoom
{
    public RestaurantRoom(GameState state, string dish = "炒面", Vector3? savedAt = null, int foodCount = 0, Vector3? offset = null)
    {
        Host = EngineHarness.StartFresh();
        // The two small games a paid visit moves on to; registering them lets the scene change go
        // through.
        HomeRig.EmptyScene("收集药丸");
        HomeRig.EmptyScene("寿司游戏入口");
        var store = DataManager.Instance;
        // State and dish are stored before the customer is created, so they are in place when it
        // first runs.
        store.SaveGameState(state);
        store.SaveSelectDish(dish);
        // Without savedAt no transform is stored, and the customer starts at the middle of the
        // room, between the seats.
        if (savedAt is { } at)
        {
            store.SaveRoleTransform(at, Vector3.One, 0f);
        }

        Camera = HomeRig.MainCamera().SceneObject.AddComponent<ResturantCamera>();
        new SceneObject("SceneLoader").AddComponent<SceneLoader>();
        Manager = new SceneObject("ResturantManager").AddComponent<ResturantManager>();
        foreach (var x in new[] { -6f, 6f })
        {
            var seat = new SceneObject("seat" + x);
            seat.Transform.Position = new Vector3(x, ResturantRole.SeatY, 0f);
            Manager.listSeats.Add(seat);
        }

        Menu = new SceneObject("Menu");
        // Starts hidden, so a test can tell that ordering opened it.
        Menu.SetActive(false);
        Manager.objMenu = Menu;

        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var icon = new SceneObject("imageGold", canvas);
        RectTransform.Of(icon).Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0.5f, 0.5f), new Vector2(120, -80), new Vector2(100, 100));
        Gold = new SceneObject("GoldManager").AddComponent<GoldManager>();
        Gold.imageGold = icon.AddComponent<Image>();
        Gold.imageGold.RaycastTarget = false;
        Gold.textGoldNum = new SceneObject("textGoldNum", canvas).AddComponent<Text>();

        // Row stays null when no plated food is asked for, as with noodles.
        if (foodCount > 0)
        {
            Row = PlatedRow(foodCount);
        }

        var obj = new SceneObject("小狗");
        obj.Transform.Position = savedAt ?? new Vector3(0f, ResturantRole.SeatY, 0f);
        HomeRig.TapBox(obj, 2f, 3f);
        // The fields below are filled after the component is added, which works because no frame
        // passes before the constructor ends.
        Role = obj.AddComponent<ResturantRole>();
        Role.offset = offset ?? Vector3.Zero;
        Role.objTipSitDown = new SceneObject("TipSitDown", obj);
        Role.objTipDish = new SceneObject("TipDish", obj);
        Role.roleBone = HomeRig.Skeleton(new SceneObject("roleBone", obj), ("Saliva", 1f), ("Walk", 0.8f));
        var eat = new SceneObject("roleEat", obj);
        // The customer tests time their checks by these lengths: four Eat clips take 2.0 seconds,
        // and three times EatNoodle is 1.8. Changing a length here means changing those waits.
        Role.roleEat = HomeRig.Skeleton(eat, ("Idle", 1f), ("Eat", 0.5f), ("EatNoodle", 0.6f), ("Delicious", 0.5f), ("Terrible", 0.5f));
        eat.SetActive(false);
        Role.prefGold = new ObjectTemplate("金币", CoinParts);
        // Listens to the eating skeleton only, so the "Saliva" and "Walk" clips of the other one
        // do not appear in the list.
        Role.roleEat.Complete += n => Completed.Add(n);
    }

    public HeadlessHost Host { get; }

    public ResturantCamera Camera { get; }

    public ResturantManager Manager { get; }

    public SceneObject Menu { get; }

    public GoldManager Gold { get; }

    public ResturantRole Role { get; }

    public SushiContainers? Row { get; }

    public List<string> Completed { get; } = new();

    /// <summary>
    /// Collected coins are destroyed, and the filter drops them even if the search still returns
    /// them.
    /// </summary>
    public static List<Gold> Coins() => SceneObject.FindComponents<Gold>().Where(g => !g.IsDestroyed).ToList();

    /// <summary>
    /// The template runs this for each coin made from it: a touch box of 0.8 by 0.8 on a child
    /// object, and an animator with just the "state" number.
    /// </summary>
    private static void CoinParts(SceneObject coin)
    {
        var touch = new SceneObject("touch", coin);
        HomeRig.TapBox(touch, 0.8f, 0.8f);
        var g = coin.AddComponent<Gold>();
        g.objTouch = touch;
        g.animator = coin.AddComponent<Animator>();
        g.animator.Controller = new AnimatorController("coin").Int("state");
    }

    private static SushiContainers PlatedRow(int count)
    {
        var row = new SceneObject("SushiContainers").AddComponent<SushiContainers>();
        row.objContainers = Enumerable.Range(0, count).Select(i =>
        {
            var c = new SceneObject("container" + i, row.SceneObject).AddComponent<Container>();
            var piece = new SceneObject("piece" + i, c.SceneObject).AddComponent<SushiToEat>();
            // A scale unlike the one used for eating, so a test can see that the row changed it.
            new SceneObject("picture", piece.SceneObject).Transform.LocalScale = new Vector3(3f, 3f, 1f);
            piece.animator = piece.SceneObject.AddComponent<Animator>();
            piece.animator.Controller = new AnimatorController("piece").Bool("eat");
            c.sushiToEat = piece;
            return c;
        }).ToArray();
        return row;
    }
}
