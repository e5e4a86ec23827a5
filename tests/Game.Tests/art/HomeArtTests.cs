/*
 * Builds the home scene's art on a headless engine and checks its geometry, recipes and
 * animations. Each test assembles an object through its static art builder, lets the shared host
 * run frames or seconds, then reads the resulting transforms, slots or animator states. Animation
 * has to be given host time before it is asserted, because the state changes as frames run.
 */
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.art;
using AnimalDiner.Game.art.home;
using AnimalDiner.Game.scenes.home;

namespace AnimalDiner.Game.Tests.art;

public class HomeArtTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one gets a fresh engine
    /// before its body builds any art.
    /// </summary>
    private readonly HeadlessHost host = EngineHarness.StartFresh();

    [Fact]
    public void Street_and_room_are_built_with_idle_props_seats_and_full_size_backdrops()
    {
        var street = StreetArt.Build();
        var room = RestaurantArt.Build();
        Assert.All(street.Props.Concat(room.Props), p => Assert.True(p.HasAnimation("Idle")));
        Assert.Contains(street.Door, street.Props);
        Assert.All(new[] { "Open", "Close", "OpenIdle" }, n => Assert.True(street.Door.HasAnimation(n)));
        Assert.True(room.Seats.Count >= 4);
        Assert.All(room.Seats, s => Assert.Equal(RestaurantArt.StandY, s.Transform.Position.Y, 3));

        var backdrop = ArtCatalog.GetSprite(HomeSprites.StreetBackdrop)!;
        Assert.Equal(19.2f, backdrop.WorldSize.X, 2);
        Assert.Equal(10.8f, backdrop.WorldSize.Y, 2);
        var first = ArtCatalog.GetSprite(HomeSprites.RoomPanel(0))!;
        // The room's edges follow from panels centred at 0 up to 3 * 19.2 = 57.6. With a first
        // panel 19.2 wide, that gives a room from -9.6 to 67.2, so changing the panel width means
        // changing both constants.
        Assert.Equal(RestaurantArt.RoomMinX, -first.WorldSize.X / 2, 2);
        Assert.Equal(RestaurantArt.RoomMaxX, (3 * 19.2f) + (first.WorldSize.X / 2), 2);
    }

    [Fact]
    public void Every_home_recipe_paints()
    {
        HomeSprites.EnsureRegistered();
        // ToList fixes the set of paths before the first sprite is requested, so the loop does not
        // depend on the catalog staying unchanged meanwhile.
        foreach (var path in ArtCatalog.Paths.Where(p => p.StartsWith("Sprite/Home/", StringComparison.Ordinal)).ToList())
        {
            Assert.NotNull(ArtCatalog.GetSprite(path));
        }

        // A sprite that is not null is not enough: a paint failure that was only logged has to
        // fail the test too.
        Assert.False(Log.Contains("failed to paint"));
    }

    [Fact]
    public void The_coin_animator_appears_on_state_0_and_idles_on_state_2()
    {
        var coin = CoinArt.Build();
        var animator = coin.GetComponent<Animator>()!;
        var art = coin.Transform.Find("Coin")!;
        host.Frame();
        Assert.Equal(CoinArt.AppearState, animator.CurrentStateName);
        Assert.True(art.LocalScale.Y < 0.5f, "the coin pops in from small");

        host.RunSeconds(0.6f);
        Assert.Equal(1f, art.LocalScale.Y, 2);
        // The parameter is set after the appear animation has run out and the scale is back at 1;
        // one frame is then enough for the animator to change state.
        animator.SetInteger(CoinArt.StateParameter, 2);
        host.Frame();
        Assert.Equal(CoinArt.IdleState, animator.CurrentStateName);

        animator.SetInteger(CoinArt.StateParameter, 0);
        host.Frame();
        Assert.Equal(CoinArt.AppearState, animator.CurrentStateName);
    }

    [Fact]
    public void The_menu_book_opens_turns_and_settles()
    {
        var book = MenuBookArt.Build();
        Assert.All(MenuBookArt.AllAnimationNames, n => Assert.True(book.Duration(n) > 0f, n));
        var done = new List<string>();
        book.Complete += done.Add;
        book.Play(MenuBookArt.NextPageNames[0]);
        // The extra 0.1 s carries the book past the end of the opening, and the exact list
        // comparison also fails if Complete is raised twice.
        host.RunSeconds(MenuBookArt.OpenTime + 0.1f);
        Assert.Equal(new[] { "NextPage1" }, done);
        Assert.Equal(0, book.GetSlot("PageLeft")!.DisplayIndex);
        Assert.Equal(-1, book.GetSlot("Flip")!.DisplayIndex);
        Assert.Equal(0f, book.FindBone("book")!.LocalPosition.X, 3);

        book.Play(MenuBookArt.NextPageNames[1]);
        // A quarter of the way through the turn, the Flip slot shows display 2, while at rest it
        // was at -1.
        host.RunSeconds(MenuBookArt.FlipTime / 4);
        Assert.Equal(2, book.GetSlot("Flip")!.DisplayIndex);
        Assert.Equal(0, book.GetSlot("PageLeft")!.DisplayIndex);
    }

    [Fact]
    public void Hints_bob_from_where_they_are_put()
    {
        var hint = BubbleHintArt.BuildSeatHint();
        var bubble = hint.Transform.Find("Bubble")!;
        host.RunSeconds(0.5f);
        // The bubble is read in local coordinates, so the offset measured is the bob itself,
        // wherever the hint is placed.
        Assert.True(bubble.LocalPosition.Y > 0.05f);
        Assert.NotNull(bubble.SceneObject.GetComponent<Engine.Rendering.SpriteRenderer>()!.Sprite);
    }
}
