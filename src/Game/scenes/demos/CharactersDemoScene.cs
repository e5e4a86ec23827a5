/*
 * Assembles three areas along the X axis, a character sheet at 0, a street at 30 and a restaurant
 * at 60, and hands them to one director. Build creates the camera and director first, because the
 * page builders add to the director's lists as they go. Skeletons placed in Rows are switched act
 * by act, while those given only AutoPlay keep their own animation. The order of calls matters: it
 * sets the order in which the camera visits the pages and which rows feed the caption.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art;
using AnimalDiner.Game.demos;
using AnimalDiner.Game.scenes.home;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.scenes.demos;

/// <summary>The characters showcase: every animal's animations side by side, then the street and the restaurant.</summary>
public static class CharactersDemoScene
{
    /// <summary>
    /// Lists of different lengths are fine, since the director wraps each one separately; the names
    /// must match animations of the skeletons they are paired with.
    /// </summary>
    private static readonly string[] Walking = { "Walk", "Saliva", "Idle" };
    private static readonly string[] Seated = { "Eat", CharacterArt.EatNoodle, "Delicious", "Terrible", "Idle" };
    private static readonly string[] Waiter = { "Welcome", "Idle", "Delicious", "Terrible" };

    [GameScene("CharactersDemo", "demo")]
    public static void Build(Scene scene)
    {
        _ = scene;
        var camera = SceneKit.MainCamera(Color.FromHex("#FFE8C8"));
        var cam = camera.SceneObject;
        var director = new SceneObject("Director").AddComponent<CharactersDemoDirector>();
        director.CameraTransform = cam.Transform;
        director.PageX.Add(0);

        // The waiter is appended last, and the index tests below rely on that.
        var names = CharacterArt.CustomerNames.Append(CharacterArt.WaiterName).ToArray();
        for (var i = 0; i < names.Length; i++)
        {
            // Columns are 3.16 apart, so six names run from -7.9 to 7.9 and centre on the camera's
            // first page.
            var x = -7.9f + (i * 3.16f);
            // The first five names are built as customers and later ones as the waiter, so this
            // limit must follow the number of customer names. The same test picks the animation
            // list.
            var top = i < 5 ? CharacterArt.BuildWalker(names[i]) : CharacterArt.BuildWaiter();
            top.Transform.LocalPosition = new Vector3(x, 0.4f, 0);
            // The standing figure goes in before the seated one; the caption reads the first two
            // rows, so it describes the first animal's pair.
            director.Rows.Add((top.GetComponent<SkeletalAnimation>()!, i < 5 ? Walking : Waiter));
            var seated = CharacterArt.BuildSeated(names[i]);
            seated.Transform.LocalPosition = new Vector3(x, -3.7f, 0);
            director.Rows.Add((seated.GetComponent<SkeletalAnimation>()!, Seated));
            var label = new SceneObject("Label" + i).AddComponent<TextRenderer>();
            label.Text = names[i];
            label.FontSize = 0.42f;
            label.Color = Color.FromHex("#6B3E22");
            label.Transform.LocalPosition = new Vector3(x, -0.3f, 0);
        }

        // The pages are registered in this order, giving camera stops at 0, 30, 61.5 and 87.
        StreetPage(director, 30f);
        RestaurantPage(director, 60f);

        var caption = new SceneObject("Caption").AddComponent<TextRenderer>();
        caption.FontSize = 0.5f;
        caption.Bold = true;
        caption.Color = Color.FromHex("#6B3E22");
        // The caption has no parent, so it stays over the sheet when the camera moves to another
        // page.
        caption.Transform.LocalPosition = new Vector3(0, 4.8f, 0);
        director.Caption = caption;
    }

    private static void StreetPage(CharactersDemoDirector director, float x)
    {
        director.PageX.Add(x);
        var street = StreetArt.Build();
        street.Root.Transform.LocalPosition = new Vector3(x, 0, 0);
        foreach (var prop in street.Props)
        {
            // Props lacking an Idle animation get null, so no missing name is requested.
            prop.AutoPlay = prop.HasAnimation("Idle") ? "Idle" : null;
        }

        // The names are in the order of a full door cycle, one step per act.
        director.Rows.Add((street.Door, new[] { "Open", "OpenIdle", "Close", "Idle" }));
        var names = CharacterArt.CustomerNames;
        for (var i = 0; i < names.Count; i++)
        {
            var walker = CharacterArt.BuildWalker(names[i]);
            var left = i % 2 == 0;
            // Odd walkers stand 0.25 lower than even ones, which staggers the crowd. With x at 30,
            // index 1 starts at 25.1, -5.15.
            walker.Transform.LocalPosition = new Vector3(x - 9f + (i * 4.1f), -4.9f - (i % 2 * 0.25f), 0);
            walker.Transform.LocalScale = new Vector3(left ? 1 : -1, 1, 1);
            // These walkers are left out of Rows, so an act change never interrupts their walk.
            walker.GetComponent<SkeletalAnimation>()!.AutoPlay = "Walk";
            var mover = walker.AddComponent<CharactersDemoWalker>();
            // Speeds rise by 0.2 per walker, so the gaps between them keep changing; all share
            // limits 11 either side of the page centre.
            mover.Speed = 1.6f + (i * 0.2f);
            mover.MinX = x - 11f;
            mover.MaxX = x + 11f;
        }

        var back = CharacterArt.BuildWalkBack("小兔");
        back.Transform.LocalPosition = new Vector3(x, -3.1f, 0);
        // A list with one name yields Walk at every act.
        director.Rows.Add((back.GetComponent<SkeletalAnimation>()!, new[] { "Walk" }));
    }

    private static void RestaurantPage(CharactersDemoDirector director, float x)
    {
        var room = RestaurantArt.Build();
        // The room must be moved before the seats are read below, because their world positions
        // then already include x.
        room.Root.Transform.LocalPosition = new Vector3(x, 0, 0);
        director.PageX.Add(x + 1.5f);
        // The room gets two camera stops, as it is too wide for one view; the book further down is
        // placed near this second stop.
        director.PageX.Add(x + 27f);

        var waiter = CharacterArt.BuildWaiter();
        waiter.Transform.LocalPosition = new Vector3(x + RestaurantArt.WaiterX, RestaurantArt.StandY, 0);
        director.Rows.Add((waiter.GetComponent<SkeletalAnimation>()!, new[] { "Welcome", "Idle" }));

        var guest = CharacterArt.BuildWalker("小鹿");
        guest.Transform.LocalPosition = new Vector3(x + RestaurantArt.EntranceX, RestaurantArt.StandY, 0);
        guest.GetComponent<SkeletalAnimation>()!.AutoPlay = "Saliva";
        // The hint's offset is a small local one, so it is measured from the guest it was built
        // for.
        BubbleHintArt.BuildSeatHint(guest).Transform.LocalPosition = new Vector3(0.3f, 3.1f, 0);

        var seat = room.Seats[1].Transform.Position;
        var eater = CharacterArt.BuildSeated("小狗");
        // The eater has no parent, so the seat's world position can be used directly as its local
        // position.
        eater.Transform.LocalPosition = seat + new Vector3(0, RestaurantArt.SeatLift, 0);
        director.Rows.Add((eater.GetComponent<SkeletalAnimation>()!, new[] { "Eat", CharacterArt.EatNoodle, "Delicious", "Terrible" }));
        for (var i = 0; i < 3; i++)
        {
            var coin = CoinArt.Build();
            // The index minus one spreads the three coins at -1, 0 and 1 around the seat's centre.
            coin.Transform.LocalPosition = seat + new Vector3(i - 1, RestaurantArt.SeatLift - 0.28f, 0);
            director.Coins.Add(coin.GetComponent<Animator>()!);
        }

        var other = room.Seats[0].Transform.Position;
        var orderer = CharacterArt.BuildSeated("浣熊");
        orderer.Transform.LocalPosition = other + new Vector3(0, RestaurantArt.SeatLift, 0);
        BubbleHintArt.BuildDishHint(orderer).Transform.LocalPosition = new Vector3(0.4f, 2.3f, 0);

        var book = MenuBookArt.Build();
        book.Transform.LocalPosition = new Vector3(x + 31.5f, 1.6f, 0);
        book.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1);
        book.SortingOrder = 60;
        director.Books.Add(book);
        // The book turns its pages on the same act timer as the characters, closing on every
        // fourth act.
        director.Rows.Add((book, new[] { "NextPage1", "NextPage2", "PreviousPage1", "Close" }));

        var icon = new SceneObject("GoldIcon").AddComponent<SpriteRenderer>();
        icon.Sprite = Engine.Art.ArtCatalog.GetSprite(art.home.HomeSprites.GoldIcon);
        icon.Transform.LocalPosition = new Vector3(x + 18.5f, 4.4f, 0);
        icon.SortingOrder = 60;
    }
}
