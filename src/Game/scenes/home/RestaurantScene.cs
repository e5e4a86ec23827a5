using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.restaurant;

namespace AnimalDiner.Game.scenes.home;

/// <summary>The long restaurant room: door on the left, four seats, the cat waiter, the menu book, the gold counter.</summary>
public static class RestaurantScene
{
    public const string Name = "餐馆内部";
    public const float CameraY = 2.2f;
    public static readonly float[] SeatX = { 9f, 21f, 33f, 45f };

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        _ = scene;
        var camera = HomeServices.MainCamera(CameraY);
        camera.SceneObject.AddComponent<ResturantCamera>();
        HomeServices.AddKeptServices();
        for (var i = 0; i < 5; i++)
        {
            StreetScene.Backdrop(HomeArt.Room, new Vector3(i * 19.2f, CameraY, 0f));
        }

        var manager = new SceneObject("ResturantManager").AddComponent<ResturantManager>();
        foreach (var x in SeatX)
        {
            var seat = new SceneObject("Seat" + x);
            seat.Transform.Position = new Vector3(x, ResturantRole.SeatY, 0f);
            var r = new SceneObject("picture", seat).AddComponent<SpriteRenderer>();
            r.Sprite = ArtCatalog.GetSprite(HomeArt.Seat);
            r.Transform.LocalPosition = new Vector3(0f, -0.9f, 2f);
            manager.listSeats.Add(seat);
        }

        var waiter = CharacterArt.BuildWaiter();
        waiter.Transform.Position = new Vector3(4f, 0f, 1f);
        manager.boneCatWaiter = waiter.GetComponent<SkeletalAnimation>();

        var data = new SceneObject("ResturantData").AddComponent<ResturantData>();
        data.prefDog = Customer("小狗");
        data.prefMonkey = Customer("小猴");
        data.prefDeer = Customer("小鹿");
        data.prefRaccoon = Customer("浣熊");
        data.prefRabbit = Customer("小兔");

        GoldCounter();
        manager.objMenu = MenuBook.Build(camera.SceneObject);
        RecipeScroll.Build();
    }

    private static ObjectTemplate Customer(string roleName) => new(roleName, root =>
    {
        root.Transform.Position = new Vector3(-2.5f, ResturantRole.SeatY, 0f);
        root.AddComponent<BoxCollider2D>().Size = new Vector2(1.8f, CharacterArt.StandingHeight);
        root.GetComponent<BoxCollider2D>()!.Offset = new Vector2(0f, CharacterArt.StandingHeight / 2);
        var role = root.AddComponent<ResturantRole>();
        role.roleBone = CharacterArt.BuildWalker(roleName, root).GetComponent<SkeletalAnimation>();
        var seated = CharacterArt.BuildSeated(roleName, root);
        seated.SetActive(false);
        role.roleEat = seated.GetComponent<SkeletalAnimation>();
        role.animationEatNoodle = CharacterArt.EatNoodle;
        role.offset = new Vector3(0f, CharacterArt.SeatedMouth.Y + 0.28f, 0f);
        role.objTipSitDown = Hint(root, "TipSitDown", "点我，找个座位坐下", CharacterArt.StandingHeight + 0.7f);
        role.objTipDish = Hint(root, "TipDish", "点我，看看菜单", CharacterArt.SeatedHeight + 0.7f);
        role.prefGold = new ObjectTemplate("Gold", Coin);
    });

    private static SceneObject Hint(SceneObject parent, string name, string text, float y)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = new Vector3(0f, y, -1f);
        var t = obj.AddComponent<TextRenderer>();
        t.Text = "👆 " + text;
        t.FontSize = 0.42f;
        t.Bold = true;
        t.Color = Color.FromHex("#6B3E22");
        obj.SetActive(false);
        return obj;
    }

    private static void Coin(SceneObject coin)
    {
        var picture = new SceneObject("picture", coin);
        var r = picture.AddComponent<SpriteRenderer>();
        r.Sprite = ArtCatalog.GetSprite(HomeArt.Coin);
        r.SortingOrder = 50;
        var touch = new SceneObject("touch", coin);
        touch.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var gold = coin.AddComponent<Gold>();
        gold.objTouch = touch;
        gold.animator = coin.AddComponent<Animator>();
        gold.animator.Controller = CoinAnimator.Create(picture);
    }

    private static void GoldCounter()
    {
        var canvas = HomeServices.UiCanvas("GoldUI", 60);
        var bar = UiKit.Panel(canvas, "GoldBar", Vector2.Zero, new Vector2(300, 110), UiKit.Cream);
        bar.RectTransform.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(30, -30), new Vector2(300, 110));
        var icon = new SceneObject("imageGold", bar.SceneObject);
        RectTransform.Of(icon).Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(65, 0), new Vector2(90, 90));
        var image = icon.AddComponent<Image>();
        image.Sprite = ArtCatalog.GetSprite(HomeArt.Coin);
        image.RaycastTarget = false;
        var text = UiKit.Label(bar.SceneObject, "textGoldNum", "0", 60, UiKit.Cocoa, new Vector2(170, 100));
        text.RectTransform.AnchoredPosition = new Vector2(50, 0);
        text.Bold = true;
        var manager = canvas.AddComponent<GoldManager>();
        manager.imageGold = image;
        manager.textGoldNum = text;
    }
}
