/*
 * Runs the plating phase headlessly: pieces are dragged onto tagged markers, and the tests check
 * where they end up, which notifications go out and which hint is showing. The constructor
 * prepares the save data, hint overlay and voice manager, then the helper builders assemble
 * pieces, markers and a manager from bare components. Tests drive the pointer and the clock
 * through the shared host and read results from the components and from the notification log. A
 * builder's objects are checked only after at least one frame has run, because their start-up work
 * happens there. The later tests cover the tables that pick content by the selected dish or the
 * saved ingredients, and the outlines.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Audio;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.cooking.plating;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.Tests.cooking.plating;

public class PlatingTests
{
    /// <summary>
    /// Links the two builders: a piece looks for this tag through hitTag and a marker carries it as
    /// Tag, so they must stay equal for a drop to count.
    /// </summary>
    private const string Marker = "Marker";
    /// <summary>
    /// Field initializers run in textual order and before the constructor body, so the engine is
    /// fresh before the log and the objects below are made.
    /// </summary>
    private readonly HeadlessHost host = EngineHarness.StartFresh();
    private readonly NotificationLog log = new("GAME_FINISHED", "SETUP_ORNAMENT", "HOLD", "LET_GO", "LAID_OUT");
    private readonly Tips_Touch tips;

    /// <summary>
    /// The dish chosen here is the one the lookup tables are matched against, so a table entry must
    /// use this exact name to be picked. The fixed step of 0.01 s keeps physics contacts finer than
    /// the short waits in the tests.
    /// </summary>
    public PlatingTests()
    {
        Time.FixedDeltaTime = 0.01f;
        DataManager.Instance.SaveSelectDish("韭菜煎饺");
        DataManager.Instance.InitSkyFood();
        tips = HintOverlaySetup.AddOverlay();
        using (GameLoop.BeginBuild())
        {
            var voice = new SceneObject("VoiceManager");
            voice.AddComponent<AudioSource>();
            voice.AddComponent<VoiceManager>();
        }
    }

    /// <summary>
    /// Sets the order and rank before any frame has run, so the piece already has them when it
    /// starts.
    /// </summary>
    private Plating_Ornament Ranked(Plating_HintOrder order, string name, Vector2 at, int rank)
    {
        var o = Ornament(name, at);
        o.hintOrder = order;
        o.hintRank = rank;
        return o;
    }

    /// <summary>
    /// Builds a piece that is its own touch target. Its body is kinematic so that gravity does not
    /// pull it away, and its collider is a trigger so that it reports contact without pushing.
    /// Sorting order 5 is the resting value against which the tests compare the raised one. The
    /// drop clip lasts 0.3 s.
    /// </summary>
    private Plating_Ornament Ornament(string name, Vector2 at)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(at, 0f);
        var sr = o.AddComponent<SpriteRenderer>();
        sr.SortingOrder = 5;
        var touch = o.AddComponent<CircleCollider2D>();
        touch.Radius = 0.5f;
        touch.IsTrigger = true;
        o.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var ornament = o.AddComponent<Plating_Ornament>();
        ornament.objTouch = o;
        ornament.hitTag = Marker;
        ornament.sr = sr;
        ornament.touchDownEventType = "HOLD";
        ornament.touchUpEventType = "LET_GO";
        ornament.setupEventType = "SETUP_ORNAMENT";
        ornament.animationSetup = o.AddComponent<ClipAnimation>().AddClip(new AnimationClip("落下").Scale(string.Empty, (0f, 1.2f), (0.3f, 1f)));
        return ornament;
    }

    /// <summary>
    /// With radius 0.6 here and 0.5 on a piece, the two touch while their centres are within 1.1
    /// units, so a piece let go one unit off the centre still counts as on the marker.
    /// </summary>
    private static SceneObject PlaceMarker(Vector2 at)
    {
        var m = new SceneObject("位置") { Tag = Marker };
        m.Transform.Position = new Vector3(at, 0f);
        var area = m.AddComponent<CircleCollider2D>();
        area.Radius = 0.6f;
        area.IsTrigger = true;
        return m;
    }

    /// <summary>
    /// The first entry belongs to another dish and has a different count, so taking the first row
    /// instead of the matching one would show up as 9. The manager's own count is read after the
    /// next frame, which leaves a test time to replace the table.
    /// </summary>
    private static Plating_Manager Manager(int count)
    {
        var manager = new SceneObject("Manager").AddComponent<Plating_Manager>();
        manager.platingData = new[] { new PlatingCountData { dishName = "炒面", count = 9 }, new PlatingCountData { dishName = "韭菜煎饺", count = count } };
        return manager;
    }

    /// <summary>
    /// Starts from where the piece is at the moment of the call, so it must be home or at rest for
    /// the press to land on it. The drag ends with a release.
    /// </summary>
    private void Drop(Plating_Ornament ornament, Vector2 to) =>
        host.DragWorld(new[] { ornament.Transform.Position, new Vector3(to, 0f) }, 12);

    /// <summary>
    /// Follows one piece with no marker in the scene, so the release has nothing to land on and the
    /// piece must fly home.
    /// </summary>
    [Fact]
    public void Held_it_rises_and_shows_the_outlines_dropped_away_it_flies_home_at_thirty_units_a_second()
    {
        var garnish = Ornament("装饰", new Vector2(-4f, 0f));
        host.Frame();
        // A LET_GO is already logged after the first frame, before any touch. The checks below
        // therefore look at the last name and not at the whole list.
        Assert.Equal(new[] { "LET_GO" }, log.Names);
        Assert.NotNull(tips.Transform.Children.FirstOrDefault(c => c.SceneObject.Name == "装饰"));
        host.PressWorld(new Vector3(-4f, 0f, 0f));
        host.Frame();
        // Holding lifts the piece two layers, from 5 to 7, above others at rest.
        Assert.Equal(7, garnish.sr!.SortingOrder);
        Assert.Equal("HOLD", log.Names.Last());

        host.DragWorld(new[] { new Vector3(-4f, 0f, 0f), new Vector3(2f, 0f, 0f) }, 10);
        Assert.Equal("LET_GO", log.Names.Last());
        Assert.Equal(Common_Item.State.idle, garnish.state);
        host.Frames(6);
        // Six frames cover 3 units, from 2 to -1. At 30 units a second that is 0.1 s, so a frame
        // is 1/60 s. The remaining 3 units need another 0.1 s, well inside the 0.3 s run next.
        Assert.Equal(-1f, garnish.Transform.Position.X, 2);
        host.RunSeconds(0.3f);
        Assert.Equal(new Vector3(-4f, 0f, 0f), garnish.Transform.Position);
    }

    /// <summary>
    /// Places two pieces with a required count of two, checking that the first placement alone does
    /// not finish the phase.
    /// </summary>
    [Fact]
    public void Dropped_on_a_marker_it_glides_there_and_the_second_placement_of_two_ends_the_phase()
    {
        var manager = Manager(2);
        var pieces = new[] { Ornament("饺子", new Vector2(-4f, 2f)), Ornament("装饰 (1)", new Vector2(-4f, -2f)) };
        var markers = new[] { PlaceMarker(new Vector2(2f, 1f)), PlaceMarker(new Vector2(2f, -1f)) };
        host.Frame();
        Assert.Equal(2, manager.count);

        // Let go 0.6 units to the right of the marker's centre, so the piece has to glide. One
        // unit takes a fifth of a second, so this takes about 0.12 s: still under way after 0.08 s
        // and done after 0.18 s.
        Drop(pieces[0], new Vector2(2.6f, 1f));
        // The state is wait while gliding and becomes other once placed. The layer drops back to 5
        // at the release, not at the arrival.
        Assert.Equal(Common_Item.State.wait, pieces[0].state);
        Assert.Equal(5, pieces[0].sr!.SortingOrder);
        host.RunSeconds(0.08f);
        Assert.Equal(0, log.Count("SETUP_ORNAMENT"));
        host.RunSeconds(0.1f);
        Assert.Equal(1, log.Count("SETUP_ORNAMENT"));
        Assert.Equal(Common_Item.State.other, pieces[0].state);
        Assert.Equal(new Vector3(2f, 1f, 0f), pieces[0].Transform.Position);
        // A placement uses up its marker and switches off the piece's collider, so the spot cannot
        // be filled twice and the piece cannot be picked up again.
        Assert.True(markers[0].IsDestroyed);
        Assert.False(pieces[0].GetComponent<Collider2D>()!.Enabled);
        Assert.True(pieces[0].animationSetup!.IsPlaying);
        // The two pieces are built alike except for name and place, yet this one plays a different
        // clip from the garnish below, so the sound follows the piece's name.
        Assert.Contains(AudioManager.Instance.EffectPool, e => e.obj.Name == "摆放菜品");
        Assert.Null(tips.Transform.Children.FirstOrDefault(c => c.SceneObject.Name == "饺子"));
        Assert.Equal(0, log.Count("GAME_FINISHED"));

        // Dropped right on the centre, this piece has no distance to glide. It brings the
        // placements to two, and the finish must be posted exactly once.
        Drop(pieces[1], new Vector2(2f, -1f));
        host.RunSeconds(0.5f);
        Assert.Equal(1, log.Count("GAME_FINISHED"));
        Assert.Contains(AudioManager.Instance.EffectPool, e => e.obj.Name == "摆放装饰");
    }

    /// <summary>
    /// Walks the hint through three pieces: it hides while one is held, returns after a miss,
    /// advances after a placement and skips a destroyed piece. The count of three keeps the single
    /// placement from ending the phase.
    /// </summary>
    [Fact]
    public void With_a_hint_order_one_hint_shows_at_a_time_first_rank_then_top_down_and_none_while_one_is_held()
    {
        Manager(3);
        var order = new SceneObject("Plating_HintOrder").AddComponent<Plating_HintOrder>();

        // The pieces are created in the reverse of the expected hint order, so creation order
        // cannot pass for the right one. Rank 0 comes before 2, and of the two with rank 0 the
        // higher, at y 2, comes before the one at y -2.
        var garnish = Ranked(order, "装饰", new Vector2(4f, 3f), 2);
        var lower = Ranked(order, "虾1", new Vector2(-4f, -2f), 0);
        var upper = Ranked(order, "虾0", new Vector2(-4f, 2f), 0);
        var marker = PlaceMarker(new Vector2(1f, 0f));
        host.Frame();
        // Counts only active children, because a hint can exist under the overlay while hidden.
        string[] Shown() => tips.Transform.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.Name).ToArray();
        Assert.Equal(new[] { "虾0" }, Shown());
        var at = tips.Transform.Children.Single(c => c.SceneObject.ActiveSelf).Position;
        // The hint sits one unit above its piece: y 2 gives 3.
        Assert.Equal(new Vector2(-4f, 3f), new Vector2(at.X, at.Y));

        host.PressWorld(new Vector3(-4f, 2f, 0f));
        host.Frame();
        Assert.Empty(Shown());
        // The release point (5, -4) is far outside reach of the marker at (1, 0), so this is a
        // miss.
        host.DragWorld(new[] { new Vector3(-4f, 2f, 0f), new Vector3(5f, -4f, 0f) }, 8);
        host.Frame();
        Assert.Equal(new[] { "虾0" }, Shown()); // let go away from the plate: the same hint again

        // Placed, the hint moves on to the next in turn; a piece gone from the scene is passed over.
        host.RunSeconds(0.5f);
        // The half second run just before lets the piece get home first: from (5, -4) to (-4, 2)
        // is about 10.8 units, or 0.36 s at 30 units a second. Dropping earlier would start the
        // drag from a moving piece.
        Drop(upper, new Vector2(1f, 0f));
        Assert.True(host.RunUntil(() => upper.state == Common_Item.State.other, 2f));
        host.Frames(2);
        Assert.True(marker.IsDestroyed);
        Assert.Equal(new[] { "虾1" }, Shown());
        Assert.Same(lower, order.Hinted);

        // Removes the piece now being hinted, so the order has to cope with an entry that vanished
        // without being placed.
        SceneObject.Destroy(lower.SceneObject);
        host.Frames(2);
        Assert.Equal(new[] { "装饰" }, Shown());
        Assert.Same(garnish, order.Hinted);
        var top = tips.Transform.Children.Single(c => c.SceneObject.ActiveSelf).Position;
        // One unit above a piece at y 3 would be 4, but the expected height is the limit constant.
        Assert.Equal(new Vector2(4f, Plating_HintOrder.HighestHint), new Vector2(top.X, top.Y)); // kept on screen
    }

    /// <summary>
    /// Checks two things at the change from food to garnish: the spoken line plays when the first
    /// garnish gets its turn and not again for the next, and the arrow turns sideways where an
    /// upright one would reach the buttons.
    /// </summary>
    [Fact]
    public void The_garnishes_turn_after_the_food_is_spoken_once_and_a_hint_under_the_buttons_points_from_the_left()
    {
        Manager(3);
        var order = new SceneObject("Plating_HintOrder").AddComponent<Plating_HintOrder>();

        // Where the sound button is: an upright arrow over the top garnish would cover it.
        var piece = Ranked(order, "虾0", new Vector2(-4f, 0f), 0);
        var top = Ranked(order, "装饰", new Vector2(7.3f, 1.2f), Plating_HintOrder.GarnishRank);
        var lower = Ranked(order, "装饰 (1)", new Vector2(7.3f, -1.6f), Plating_HintOrder.GarnishRank);
        PlaceMarker(new Vector2(1f, 0f));
        host.Frame();
        Assert.Same(piece, order.Hinted);
        // Nothing may be spoken while food is still being hinted, which makes the later prompt
        // attributable to the change of rank.
        Assert.Null(VoiceManager.Instance!.LastPrompt);

        Drop(piece, new Vector2(1f, 0f));
        Assert.True(host.RunUntil(() => piece.state == Common_Item.State.other, 2f));
        host.Frames(2);
        Assert.Same(top, order.Hinted);
        Assert.Equal(Plating_HintOrder.GarnishVoice, VoiceManager.Instance.LastPrompt);
        var hint = tips.Transform.Children.Single(c => c.SceneObject.ActiveSelf);
        // The upright place would be (7.3, 2.2). The hint instead moves half a unit to the left of
        // the piece at the same height and is turned by 90 degrees.
        Assert.Equal((6.8f, 1.2f, 90f), (hint.Position.X, hint.Position.Y, hint.LocalRotation));
        Assert.True(Plating_HintOrder.ReachesButtons(top.originPos + Plating_HintOrder.HintOffset));

        // The next garnish stands low enough for an upright arrow, and the line is not said again.
        VoiceManager.Instance.PlayVoices(Plating_Dish.Voice);
        SceneObject.Destroy(top.SceneObject);
        host.Frames(2);
        Assert.Same(lower, order.Hinted);
        hint = tips.Transform.Children.Single(c => c.SceneObject.ActiveSelf);
        // Here one unit up from -1.6 gives -0.6, and the arrow keeps rotation 0.
        Assert.Equal((7.3f, -0.6f, 0f), (hint.Position.X, hint.Position.Y, hint.LocalRotation));
        // Another line was played just before the top garnish was destroyed. Had the garnish line
        // been repeated, it would have replaced that one as the last prompt.
        Assert.Equal(Plating_Dish.Voice, VoiceManager.Instance.LastPrompt);
    }

    /// <summary>
    /// Two pieces compete for a single marker, and arrival decides, not the order of release.
    /// </summary>
    [Fact]
    public void Two_on_one_marker_the_first_to_arrive_takes_it_the_other_returns_home()
    {
        Manager(3);
        var slow = Ornament("虾", new Vector2(-1f, 0f));
        var quick = Ornament("柠檬", new Vector2(-4f, 3f));
        PlaceMarker(new Vector2(2f, 0f));
        host.Frame();

        // The first one lands on the marker's rim and slides for a fifth of a second; the second is let go
        // right on the centre meanwhile and is placed at once.
        Drop(slow, new Vector2(3f, 0f));
        Assert.Equal(Common_Item.State.wait, slow.state);
        // Uses 3 where Drop uses 12, so that this drag is over while the other piece is still
        // sliding.
        host.DragWorld(new[] { quick.Transform.Position, new Vector3(2f, 0f, 0f) }, 3);
        host.RunSeconds(1f);
        Assert.Equal(Common_Item.State.other, quick.state);
        // Its target was used up by the other piece, so it goes back to idle at its starting place
        // and posts no placement.
        Assert.Equal(Common_Item.State.idle, slow.state);
        Assert.Equal(new Vector3(-1f, 0f, 0f), slow.Transform.Position);
        Assert.Equal(1, log.Count("SETUP_ORNAMENT"));
    }

    /// <summary>
    /// Covers four components that look up the selected dish by name: layout, creator, plate and
    /// manager. The first three have a matching entry; the manager has none.
    /// </summary>
    [Fact]
    public void Each_table_follows_the_selected_dish_and_leaves_things_alone_without_an_entry()
    {
        var plateSprite = Sprite.Create(BuiltinTextures.Disc, new PixelRect(0, 0, 64, 64), new Vector2(0.5f, 0.5f));
        // The creator comes first so that its template is known when the layout announces itself.
        using (GameLoop.BeginBuild())
        {
            var creator = new SceneObject("Creator").AddComponent<Template_Creator>();
            creator.templateData = new[] { new TemplateData { dishName = "韭菜煎饺", prefObj = new ObjectTemplate("装饰组", _ => { }) } };
            creator.listenNotifyEventType = "LAID_OUT";
        }

        var layout = new SceneObject("LoadData").AddComponent<Plating_LoadData>();
        layout.postNotifyEventType = "LAID_OUT";
        layout.platingData = new[]
        {
            new PlatingDishData { dishName = "炒面", prefObj = new ObjectTemplate("面", _ => { }) },
            new PlatingDishData { dishName = "韭菜煎饺", prefObj = new ObjectTemplate("煎饺摆盘", _ => { }) },
        };
        var sr = new SceneObject("Plate").AddComponent<SpriteRenderer>();
        var plate = sr.SceneObject.AddComponent<Plating_Dish>();
        plate.sr = sr;
        plate.plateType = new[] { new PlateTpye { dishName = "韭菜煎饺", plate = plateSprite } };
        var manager = Manager(4);
        // Replaces the table before the first frame with one that lacks the selected dish, so the
        // count must stay 0 and not become 2.
        manager.platingData = new[] { new PlatingCountData { dishName = "豆腐", count = 2 } };
        host.Frame();
        host.Frame();

        Assert.NotNull(SceneObject.Find("煎饺摆盘"));
        // The row of the other dish must not be built, although it comes first in the table.
        Assert.Null(SceneObject.Find("面"));
        Assert.Equal(1, log.Count("LAID_OUT"));
        Assert.Same(plateSprite, sr.Sprite);
        Assert.Equal(0, manager.count);
        Assert.Contains(Plating_Dish.Voice, AudioMixer.Recording!.Started.Select(e => e.ClipName));

        ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent("LAID_OUT", null));
        host.Frame();
        // One group comes from the layout's own announcement and one from the post above: the
        // creator builds again for a repeated event.
        Assert.Equal(2, SceneManager.FindAll(o => o.Name == "装饰组").Count);
    }

    /// <summary>
    /// Saves four names for two containers. The first has no table entry and must not use up a
    /// container, so the second and third names fill them and the fourth finds no room.
    /// </summary>
    [Fact]
    public void Saved_ingredients_fill_the_containers_in_order_skipping_unknown_names_until_all_are_used()
    {
        foreach (var name in new[] { "虾肉", "洋葱", "青椒", "蘑菇" })
        {
            DataManager.Instance.AddSkyFood(name);
        }

        var containers = new[] { new SceneObject("C0"), new SceneObject("C1") };
        var load = new SceneObject("SkyFood").AddComponent<Plating_LoadSkyFood>();
        load.objContainers = containers;
        load.skyFoodData = new[] { "洋葱", "青椒", "蘑菇" }
            .Select(n => new PlatingSkyFoodData { skyFoodName = n, prefObj = new ObjectTemplate("盘中" + n, _ => { }) }).ToArray();
        host.Frame();

        var first = containers[0].Transform.Children.Single();
        var second = containers[1].Transform.Children.Single();
        Assert.Equal("盘中洋葱", first.SceneObject.Name);
        Assert.Equal("盘中青椒", second.SceneObject.Name);
        Assert.Null(SceneObject.Find("盘中蘑菇"));
        Assert.Equal(new Vector3(-6f, 3.5f, 0f), first.Position);
        // The second container's content sits 2.3 units below the first: 3.5 - 2.3 = 1.2. The
        // comparison allows for float rounding.
        Assert.Equal(-6f, second.Position.X, 4);
        Assert.Equal(1.2f, second.Position.Y, 4);
        Assert.Equal(new Vector3(0.8f, 0.8f, 0.8f), second.LocalScale);
    }

    /// <summary>
    /// Ties the outline to the events a piece posts when held and released, with no direct
    /// reference between the two.
    /// </summary>
    [Fact]
    public void Outlines_show_while_held_and_hide_on_release()
    {
        Plating_Line outline;
        using (GameLoop.BeginBuild())
        {
            // The event names are filled in within the build scope, so that they are in place when
            // the outline starts up.
            outline = new SceneObject("虚线").AddComponent<Plating_Line>();
            outline.showEventType = "HOLD";
            outline.closeEventType = "LET_GO";
        }

        Ornament("装饰", new Vector2(-4f, 0f));
        host.Frame();
        // The piece posts a LET_GO in its first frame, which is the close event here, so the
        // outline is hidden before any touch. It must still react to HOLD while inactive.
        Assert.False(outline.SceneObject.ActiveSelf);
        host.PressWorld(new Vector3(-4f, 0f, 0f));
        host.Frame();
        Assert.True(outline.SceneObject.ActiveSelf);
        host.Release();
        host.Frame();
        Assert.False(outline.SceneObject.ActiveSelf);
    }
}
