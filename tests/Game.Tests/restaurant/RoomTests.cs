/*
 * Checks the dining room's parts one by one: the menu book and its plain page list, the camera
 * that follows the customer, the choice of customer from the saved animal, and the handing out of
 * seats. No scene is loaded; a test builds just the objects its component needs, fills the fields
 * by hand and then runs frames, so the fields must be set before the first frame that uses them.
 * xUnit makes a new instance of the class for each case, and the host field then starts the engine
 * afresh, so no case builds on another.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.restaurant;
using AnimalDiner.Game.save;

namespace AnimalDiner.Game.Tests.restaurant;

public class RoomTests
{
    private readonly HeadlessHost host = EngineHarness.StartFresh();

    /// <summary>
    /// Builds a two-page book whose turning clips last 0.5 s and whose finish clips last 0.3 s, so
    /// a turn ends 0.8 s after it starts; the waits in the test are measured against that. The
    /// page-name arrays must use the skeleton's clip names, and the finish clip is the same name
    /// with _Finish added.
    /// </summary>
    private ResturantMenu Book(out SceneObject[] pages)
    {
        var obj = new SceneObject("ResturantMenu");
        var menu = obj.AddComponent<ResturantMenu>();
        menu.book = HomeRig.Skeleton(
            new SceneObject("book", obj),
            ("Next1", 0.5f), ("Next1_Finish", 0.3f), ("Next2", 0.5f), ("Next2_Finish", 0.3f),
            ("Previous1", 0.5f), ("Previous1_Finish", 0.3f), ("Previous2", 0.5f), ("Previous2_Finish", 0.3f));
        menu.nextPageName = new[] { "Next1", "Next2" };
        menu.previousPageName = new[] { "Previous1", "Previous2" };
        pages = new[] { new SceneObject("page1", obj), new SceneObject("page2", obj) };
        menu.objDishPages = pages;
        return menu;
    }

    [Fact]
    public void The_book_opens_at_page_one_turns_with_its_finish_animation_and_stops_at_both_ends()
    {
        var menu = Book(out var pages);
        host.Frame();
        Assert.Equal(ResturantMenu.MenuState.turningNext, menu.menuState);
        Assert.Equal(1, menu.curPage);
        Assert.False(pages[0].ActiveSelf);

        // 0.55 s is past the turn but inside its finish clip; 0.35 s more makes 0.9 s, past the
        // whole 0.8 s. The page object may appear only then.
        host.RunSeconds(0.55f);
        Assert.True(menu.book!.IsPlaying("Next1_Finish"));
        Assert.False(pages[0].ActiveSelf);
        host.RunSeconds(0.35f);
        Assert.Equal(ResturantMenu.MenuState.showOver, menu.menuState);
        Assert.True(pages[0].ActiveSelf);

        menu.PreviousPage();
        Assert.Equal(1, menu.curPage);
        Assert.True(Log.Contains("已经是第一页了"));
        Assert.True(pages[0].ActiveSelf);

        menu.NextPage();
        Assert.Equal(ResturantMenu.MenuState.turningNext, menu.menuState);
        Assert.False(pages[0].ActiveSelf);

        // Page buttons while the book turns change nothing.
        menu.NextPage();
        menu.PreviousPage();
        // Had the book taken these calls, the second would have gone back to page 1 and played
        // Previous1. curPage counts from 1 here and changes when the turn starts, not when it
        // ends.
        Assert.Equal(2, menu.curPage);
        Assert.True(menu.book.IsPlaying("Next2"));

        host.RunSeconds(0.9f);
        Assert.True(pages[1].ActiveSelf);
        Assert.False(pages[0].ActiveSelf);

        menu.NextPage();
        Assert.Equal(2, menu.curPage);
        Assert.True(Log.Contains("已经是最后一页了"));
        Assert.Equal(ResturantMenu.MenuState.showOver, menu.menuState);

        menu.PreviousPage();
        Assert.True(menu.book.IsPlaying("Previous1"));
        host.RunSeconds(0.9f);
        Assert.True(pages[0].ActiveSelf);
        Assert.False(pages[1].ActiveSelf);
    }

    [Fact]
    public void Plain_pages_turn_left_and_right_within_the_list()
    {
        // In this mode curPage is an index from 0, so the last of two pages is 1. No frame is run:
        // a turn swaps the two objects within the call.
        var menu = new SceneObject("ResturantMenu").AddComponent<ResturantMenu>();
        menu.menuState = ResturantMenu.MenuState.wait;
        menu.objPages = new[] { new SceneObject("a"), new SceneObject("b") };
        menu.objCurPage = menu.objPages[0];
        menu.objPages[1].SetActive(false);
        menu.TurnLeft();
        Assert.True(Log.Contains("已经是第一页"));
        menu.TurnRight();
        Assert.Equal((1, false, true), (menu.curPage, menu.objPages[0].ActiveSelf, menu.objPages[1].ActiveSelf));
        menu.TurnRight();
        Assert.True(Log.Contains("已经是最后一页"));
        Assert.Equal(1, menu.curPage);
    }

    [Theory]
    [InlineData(200f, 57.6f)]
    [InlineData(-40f, 0f)]
    [InlineData(20f, 20f)]
    public void The_camera_follows_sideways_but_never_past_the_room(float targetX, float expectedX)
    {
        var cam = HomeRig.MainCamera().SceneObject;
        cam.Transform.Position = new Vector3(10f, 0f, -10f);
        var follow = cam.AddComponent<ResturantCamera>();
        var target = new SceneObject("customer");
        target.Transform.Position = new Vector3(targetX, 3f, 0f);
        follow.Follow(target);
        var seen = new List<float>();
        for (var i = 0; i < 240; i++)
        {
            host.Frame();
            seen.Add(cam.Transform.Position.X);
        }

        // Every one of the 240 frames is checked, since a camera that overshot the edge and came
        // back would still end in the right place. The target's y of 3 must not pull the camera
        // up.
        Assert.All(seen, x => Assert.InRange(x, 0f, 57.6f));
        Assert.Equal(expectedX, cam.Transform.Position.X, 2);
        Assert.Equal(new Vector2(0f, -10f), new Vector2(cam.Transform.Position.Y, cam.Transform.Position.Z));
    }

    [Theory]
    [InlineData("小鹿", "deer")]
    [InlineData("猫", null)]
    [InlineData(null, null)]
    public void The_saved_animal_picks_the_customer_template_and_anything_else_leaves_the_room_empty(string? roleName, string? expected)
    {
        var store = DataManager.Instance;
        // Null stands for a player who has saved no animal; 猫 is saved but matches no template.
        if (roleName != null)
        {
            store.SaveSelectRole(roleName);
        }

        var cam = HomeRig.MainCamera().SceneObject.AddComponent<ResturantCamera>();
        var loader = new SceneObject("SceneLoader").AddComponent<SceneLoader>();
        var cover = new SceneObject("cover").AddComponent<Image>();
        loader.spriteRenderer = cover;
        var data = new SceneObject("ResturantData").AddComponent<ResturantData>();
        data.prefDog = new ObjectTemplate("dog", _ => { });
        data.prefMonkey = new ObjectTemplate("monkey", _ => { });
        data.prefDeer = new ObjectTemplate("deer", _ => { });
        data.prefRaccoon = new ObjectTemplate("raccoon", _ => { });
        data.prefRabbit = new ObjectTemplate("rabbit", _ => { });

        host.Frame();

        // The templates build nothing, so what they make is found by name alone. Listing all five
        // names catches a surplus customer as well as a missing one.
        var made = new[] { "dog", "monkey", "deer", "raccoon", "rabbit" }.Where(n => SceneObject.Find(n) != null).ToArray();
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, made);
        Assert.Equal(expected == null ? ResturantCamera.CameraState.wait : ResturantCamera.CameraState.follow, cam.cameraState);
        Assert.False(cover.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Every_seat_is_handed_out_once()
    {
        var manager = new SceneObject("ResturantManager").AddComponent<ResturantManager>();
        var seats = Enumerable.Range(0, 4).Select(i => new SceneObject("seat" + i)).ToList();
        manager.listSeats.AddRange(seats);
        var taken = Enumerable.Range(0, 4).Select(_ => manager.GetRandomSeat()).ToList();
        // Seats come in random order, so both sides are sorted; equal lists then prove that none
        // came twice and none was left out. A fifth request gives null.
        Assert.Equal(seats.OrderBy(s => s.Name), taken.OrderBy(s => s!.Name));
        Assert.Null(manager.GetRandomSeat());
    }
}
