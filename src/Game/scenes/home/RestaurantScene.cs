using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.art.home;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;
using AnimalDiner.Game.restaurant;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.scenes.home;

/// <summary>The long restaurant room: the entrance on the left, the cat waiter, five seats with tables, the menu book, the gold counter.</summary>
public static class RestaurantScene
{
    public const string Name = SceneNames.Restaurant;

    /// <summary>Coins and food draw above the tables.</summary>
    public const int CoinOrder = RestaurantArt.TableOrder + 20;

    /// <summary>Language keys of the lines under the customer's bubbles.</summary>
    public const string SeatPromptKey = "点我入座";
    public const string OrderPromptKey = "点我点菜";

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        _ = scene;
        var camera = HomeServices.MainCamera();
        camera.SceneObject.AddComponent<ResturantCamera>();
        HomeServices.AddKeptServices();
        var room = RestaurantArt.Build();

        var manager = new SceneObject("ResturantManager").AddComponent<ResturantManager>();
        manager.listSeats.AddRange(room.Seats);

        var waiter = CharacterArt.BuildWaiter();
        waiter.Transform.Position = new Vector3(RestaurantArt.WaiterX, RestaurantArt.StandY, 0f);
        manager.boneCatWaiter = waiter.GetComponent<SkeletalAnimation>();

        var data = new SceneObject("ResturantData").AddComponent<ResturantData>();
        data.prefDog = Customer("小狗");
        data.prefMonkey = Customer("小猴");
        data.prefDeer = Customer("小鹿");
        data.prefRaccoon = Customer("浣熊");
        data.prefRabbit = Customer("小兔");

        GoldCounter();
        ScoreCardSetup.Add();
        var table = RecipeScroll.RestaurantTable();
        var scroll = RecipeScrollSetup.Add(camera.SceneObject, table, fireworks: false);
        manager.objMenu = MenuBook.Build(camera.SceneObject, scroll, table);
        RecipeBookPanel.Build(manager.objMenu, scroll.objWhole!);
    }

    private static ObjectTemplate Customer(string roleName) => new(roleName, root =>
    {
        root.Transform.Position = new Vector3(RestaurantArt.EntranceX, RestaurantArt.StandY, 0f);
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1.8f, CharacterArt.StandingHeight);
        box.Offset = new Vector2(0f, CharacterArt.StandingHeight / 2);
        var role = root.AddComponent<ResturantRole>();
        role.roleBone = CharacterArt.BuildWalker(roleName, root).GetComponent<SkeletalAnimation>();
        var seated = CharacterArt.BuildSeated(roleName, root);
        seated.Transform.LocalPosition = new Vector3(0f, RestaurantArt.SeatLift, 0f);
        seated.SetActive(false);
        role.roleEat = seated.GetComponent<SkeletalAnimation>();
        role.animationEatNoodle = CharacterArt.EatNoodle;

        // The plated food lines up on the table top, the first piece in front of the customer.
        role.offset = new Vector3(0f, RestaurantArt.TableTop + 0.28f + 0.25f, 0f);
        // The bubbles are part of the tap area: they are what a new player reaches for.
        var sit = BubbleHintArt.BuildSeatHint(root);
        sit.Transform.LocalPosition = new Vector3(0.3f, CharacterArt.StandingHeight + 0.4f, 0f);
        BubbleTapArea(sit);
        PromptUnderFeet(sit, SeatPromptKey);
        sit.SetActive(false);
        role.objTipSitDown = sit;
        var order = BubbleHintArt.BuildDishHint(root);
        order.Transform.LocalPosition = new Vector3(0.4f, RestaurantArt.SeatLift + CharacterArt.SeatedHeight + 0.3f, 0f);
        BubbleTapArea(order);
        PromptUnderFeet(order, OrderPromptKey);
        order.SetActive(false);
        role.objTipDish = order;
        role.prefGold = new ObjectTemplate("Gold", Coin);
        role.objNoodleDish = NoodleDish(root);
    });

    /// <summary>The bubble's line, on the floor in front of the customer (clear of the door mat and the tables).</summary>
    private static void PromptUnderFeet(SceneObject hint, string key)
    {
        var caption = BubbleHintArt.Caption(hint, LanguageLocalization.GetLanguage(key) ?? key);
        var lift = hint.Transform.LocalPosition;
        caption.Transform.LocalPosition = new Vector3(-lift.X, -lift.Y - 1.45f, 0f);
    }

    /// <summary>A big bowl of noodles on the table top in front of the seated customer, over the cloth.</summary>
    private static SceneObject NoodleDish(SceneObject customer)
    {
        var dish = SceneKit.Sprite("NoodleDish", "Art/Food/炒面", new Vector3(0f, RestaurantArt.TableTop + 0.5f, 0f), CoinOrder - 1, customer);
        dish.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        dish.SceneObject.SetActive(false);
        return dish.SceneObject;
    }

    private static void BubbleTapArea(SceneObject hint)
    {
        var area = hint.AddComponent<BoxCollider2D>();
        area.Size = BubbleHintArt.BubbleSize;
        area.Offset = new Vector2(0f, BubbleHintArt.BubbleSize.Y / 2);
    }

    private static SceneObject Coin()
    {
        var coin = CoinArt.Build(null, CoinOrder);

        // The touch rides on the face: it bobs with it, is drawn (and so hit) as the coin, and a circle keeps
        // the radius of its larger scale, so the spin never makes it thin.
        var touch = new SceneObject("touch", coin.Transform.Find("Coin")!.SceneObject);
        touch.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var gold = coin.AddComponent<Gold>();
        gold.objTouch = touch;
        gold.animator = coin.GetComponent<Animator>();
        return coin;
    }

    private static void GoldCounter()
    {
        var canvas = HomeServices.UiCanvas("GoldUI", 60);
        var bar = UiKit.Panel(canvas, "GoldBar", Vector2.Zero, new Vector2(300, 110), UiKit.Cream);
        // Top right: the customer at the door has its bubble in the top left corner.
        bar.RectTransform.Set(new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1), new Vector2(-30, -30), new Vector2(300, 110));
        var icon = new SceneObject("imageGold", bar.SceneObject);
        RectTransform.Of(icon).Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(65, 0), new Vector2(96, 96));
        var image = icon.AddComponent<Image>();
        image.Sprite = ArtCatalog.GetSprite(HomeSprites.GoldIcon);
        image.RaycastTarget = false;
        var text = UiKit.Label(bar.SceneObject, "textGoldNum", "0", 60, UiKit.Cocoa, new Vector2(170, 100));
        text.RectTransform.AnchoredPosition = new Vector2(50, 0);
        text.Bold = true;
        var manager = canvas.AddComponent<GoldManager>();
        manager.imageGold = image;
        manager.textGoldNum = text;
    }
}
