/*
 * Exercises two steps of the shrimp dish headlessly: coating ingredients in a bowl, and frying
 * them in a pan. In the first, saved ingredients appear beside the bowl, a tap sends each to its
 * slot, and once all are in, further taps coat them until they puff up and the phase ends. In the
 * second, pieces fly into the pan when tapped and then follow the fire and cooking-stage
 * notifications. Bowl, Coated and Frying build the scene from components, and the tests advance it
 * with taps, posted notifications and simulated time.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.cooking.shrimp;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.Tests.cooking.shrimp;

public class CoatingAndFryingTests
{
    /// <summary>
    /// Used both as the layer of a coated piece and in its mask. If the two differ, taps no longer
    /// find the piece.
    /// </summary>
    private const int PickLayer = 12;
    private readonly HeadlessHost host = EngineHarness.StartFresh();
    private readonly NotificationLog log = new(NotificationNames.GAME_FINISHED);

    /// <summary>
    /// Saves six ingredients, one of which, 奶酪, has no entry in the tables built from Known, so
    /// five pieces are expected to appear.
    /// </summary>
    public CoatingAndFryingTests()
    {
        Time.FixedDeltaTime = 0.01f;
        HintOverlaySetup.AddOverlay();
        var store = DataManager.Instance;
        store.InitSkyFood();
        foreach (var name in new[] { "虾肉", "洋葱", "奶酪", "青椒", "蘑菇", "鱿鱼" })
        {
            store.AddSkyFood(name);
        }
    }

    /// <summary>
    /// Serves as table content and as expected result, so its order must match the order in which
    /// the constructor saves the names.
    /// </summary>
    private static readonly string[] Known = { "虾肉", "洋葱", "青椒", "蘑菇", "鱿鱼" };

    /// <summary>
    /// Template body for an ingredient in the coating step. The three transparency values mean
    /// three taps, the last leaving an alpha of 0.4.
    /// </summary>
    private static void Coated(SceneObject o)
    {
        o.Layer = PickLayer;
        var sr = o.AddComponent<SpriteRenderer>();
        o.AddComponent<CircleCollider2D>().Radius = 0.6f;
        o.AddComponent<ClipAnimation>().Clip = new AnimationClip("晃").Rotation(string.Empty, (0f, 0f), (0.2f, 5f), (0.4f, 0f));
        var food = o.AddComponent<CatchFood_FryFood>();
        food.objTouch = o;
        food.mask = LayerMask.Of(PickLayer);
        food.sr = sr;
        food.transparents = new[] { 0.8f, 0.6f, 0.4f };
        // A second clip player on the same object, reached through its own field, so that the
        // puffing clip stays apart from the wobble above.
        food.animationFry = o.AddComponent<ClipAnimation>();
        food.animationFry.Clip = new AnimationClip("炸好").Active(string.Empty, (0f, true));
    }

    /// <summary>
    /// Builds the bowl with its table and five slots, then sets it going. The slots run left from x
    /// -4 in steps of 1.5, so slot 2 is at -7. On return the ingredients exist and are waiting.
    /// </summary>
    private CatchFood_AddFood Bowl()
    {
        CatchFood_AddFood bowl;
        using (GameLoop.BeginBuild())
        {
            bowl = new SceneObject("碗").AddComponent<CatchFood_AddFood>();
            bowl.Transform.Position = new Vector3(-3f, 0f, 0f);
            bowl.foodData = Known.Select(n => new AddFoodData { skyFoodName = n, prefObj = new ObjectTemplate(n, Coated) }).ToArray();
            bowl.objPoses = Enumerable.Range(0, 5).Select(i =>
            {
                var slot = new SceneObject("碗位" + i);
                slot.Transform.Position = new Vector3(-4f - (i * 1.5f), 0f, 0f);
                return slot;
            }).ToArray();
        }

        // The frame before the post lets the bowl start up, and the one after lets the pieces it
        // creates do the same before a test looks at them.
        host.Frame();
        ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.MIX_EGG_COMPLETED, null));
        host.Frame();
        return bowl;
    }

    /// <summary>
    /// Tests index into this list and compare it with Known, so they rely on it coming back in
    /// creation order.
    /// </summary>
    private static List<CatchFood_FryFood> Foods() => SceneObject.FindComponents<CatchFood_FryFood>();

    /// <summary>
    /// Checks the waiting places and the finger together, since the finger has to follow which
    /// pieces are still waiting and not how many were tapped.
    /// </summary>
    [Fact]
    public void Saved_ingredients_with_an_entry_wait_in_pairs_of_rows_beside_the_bowl_and_the_finger_points_at_one_still_waiting()
    {
        var bowl = Bowl();
        var foods = Foods();
        Assert.Equal(Known, foods.Select(f => f.Name));
        // The count covers the pieces that really came: six saved less the one without an entry.
        Assert.Equal(5, bowl.finishedCount);
        Assert.Equal(Enumerable.Range(0, 5).Select(k => new Vector3(CatchFood_AddFood.WaitingSpot(k, 5), 0f)), foods.Select(f => f.Transform.Position));
        Assert.Same(foods[0], bowl.Hinted);

        // Tapped out of order: the finger stays on the first still waiting, then goes to the bowl.
        host.TapWorld(foods[0].Transform.Position);
        Assert.Same(foods[1], bowl.Hinted);
        host.TapWorld(foods[2].Transform.Position);
        Assert.Same(foods[1], bowl.Hinted);
        foreach (var f in new[] { foods[1], foods[3], foods[4] })
        {
            host.TapWorld(f.Transform.Position);
        }

        // With nothing left waiting there is no piece to point at.
        Assert.Null(bowl.Hinted);
        Assert.True(bowl.IsSetupFull());
    }

    /// <summary>
    /// Checks the layout rule as pure arithmetic, without building a bowl, for one to six pieces.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void However_many_come_each_waits_whole_on_screen_clear_of_the_bowl_the_buttons_and_each_other(int count)
    {
        // A saucer reaches about 1.2 units from its piece's centre; the view is 19.2 by 10.8 units.
        const float reach = 1.2f;
        var spots = Enumerable.Range(0, count).Select(k => CatchFood_AddFood.WaitingSpot(k, count)).ToArray();
        Assert.All(spots, p =>
        {
            // The view's edges are at 9.6 across and 5.4 up and down. With the reach taken off, a
            // centre may lie between 4.2 and 8.4 across and between -4.2 and 2.65 in height, which
            // leaves the left part to the bowl and the top strip to the buttons.
            Assert.InRange(p.X, 3f + reach, 9.6f - reach);
            Assert.InRange(p.Y, -5.4f + reach, 3.85f - reach);
        });
        // Pairs each spot with those after it, so a pair is measured once and never against
        // itself. Centres must be at least 2.4 apart. A count of one gives no pairs and passes.
        Assert.All(spots.SelectMany((a, i) => spots.Skip(i + 1), Vector2.Distance), d => Assert.True(d >= 2 * reach, "two saucers overlap"));
    }

    /// <summary>
    /// Follows the first piece through the whole coating cycle, then lets the other four catch up,
    /// so that the finish can be shown to wait for the last.
    /// </summary>
    [Fact]
    public void Coating_starts_only_when_all_are_in_the_bowl_and_the_phase_ends_when_the_last_has_puffed_up()
    {
        Bowl();
        var foods = Foods();
        host.TapWorld(foods[0].Transform.Position);
        host.RunSeconds(0.5f);
        Assert.Equal(Common_Item.State.wait, foods[0].state);
        // The first slot in the bowl. Half a second is enough for the flight, and the piece then
        // waits there.
        Assert.Equal(new Vector3(-4f, 0f, 0f), foods[0].Transform.Position);

        // Not every ingredient is in yet: a coating tap does nothing.
        host.TapWorld(foods[0].Transform.Position);
        Assert.Equal(0, foods[0].touchTimes);

        foreach (var f in foods.Skip(1))
        {
            host.TapWorld(f.Transform.Position);
            host.RunSeconds(0.5f);
        }

        for (var tap = 0; tap < 3; tap++)
        {
            host.TapWorld(foods[0].Transform.Position);
        }

        // Each tap shrinks the piece to nine tenths: 0.9 x 0.9 x 0.9 = 0.729. The third also uses
        // the last transparency value and disables the piece, so it cannot be tapped further.
        Assert.Equal(3, foods[0].touchTimes);
        Assert.Equal(0.4f, foods[0].sr!.Color.A, 3);
        Assert.Equal(Common_Item.State.disable, foods[0].state);
        Assert.Equal(0.729f, foods[0].Transform.LocalScale.X, 3);
        // There is a pause of about a second before the piece starts to grow; the state other
        // marks the growing.
        host.RunSeconds(1.05f);
        Assert.Equal(Common_Item.State.other, foods[0].state);

        // (1 - 0.9^3) x 6 s from the shrunk size back to full.
        host.RunSeconds(1.5f);
        Assert.Equal(Common_Item.State.other, foods[0].state);
        // Growth takes 0.271 x 6 = 1.626 s, so with the pause it ends about 2.63 s after the last
        // tap. The check above falls at 2.55 s and the one below at 2.75 s, on either side of it.
        host.RunSeconds(0.2f);
        Assert.Equal(Common_Item.State.disable, foods[0].state);
        // One finished piece of five must not end the phase.
        Assert.Equal(0, log.Count(NotificationNames.GAME_FINISHED));

        foreach (var f in foods.Skip(1))
        {
            for (var tap = 0; tap < 3; tap++)
            {
                host.TapWorld(f.Transform.Position);
            }
        }

        // Long enough for pause and growth after the very last tap. The four pieces finish close
        // together, yet the notification goes out once.
        host.RunSeconds(2.7f);
        Assert.Equal(1, log.Count(NotificationNames.GAME_FINISHED));
    }

    /// <summary>
    /// Takes one of five pieces from the side of the pan through its flight and the cooking stages,
    /// while the pan itself reacts to the fire being opened and closed.
    /// </summary>
    [Fact]
    public void Frying_pieces_line_up_beside_the_pan_fly_into_its_places_and_change_look_with_each_stage()
    {
        CookDumpling_WorkProgress controller;
        CookShrimp_Pan pan;
        using (GameLoop.BeginBuild())
        {
            controller = new SceneObject("CookDumpling_WorkProgress").AddComponent<CookDumpling_WorkProgress>();
            controller.dumplingCount = 5;
            pan = new SceneObject("锅").AddComponent<CookShrimp_Pan>();
            pan.bone = pan.SceneObject.AddComponent<SkeletalAnimation>().Setup(new SkeletonBuilder("锅").Bone("root")
                .Animation("Cook", 1f, a => a.Rotate("root", (0f, 0f), (1f, 2f)))
                .Animation("Idle", 1f, a => a.Rotate("root", (0f, 0f), (1f, 0f))).Build());
            // The pieces hang under these oil objects, and which one is the parent shows how far
            // the cooking has come.
            pan.objOil = new[] { new SceneObject("油0"), new SceneObject("油1"), new SceneObject("油2") };
            var load = new SceneObject("CookShrimp_LoadFood").AddComponent<CookShrimp_LoadFood>();
            load.objPoses = Enumerable.Range(0, 5).Select(i => new SceneObject("锅位" + i)).ToArray();
            for (var i = 0; i < 5; i++)
            {
                // Places run to the right from x -3, so the first piece tapped is expected at (-3,
                // -1).
                load.objPoses[i].Transform.Position = new Vector3(-3f + i, -1f, 0f);
            }

            load.foodData = Known.Select(n => new AddFoodData { skyFoodName = n, prefObj = new ObjectTemplate(n, Frying) }).ToArray();
        }

        host.Frame();
        host.Frame();
        var pieces = SceneObject.FindComponents<CookShrimp_FoodController>();
        Assert.Equal(5, pieces.Count);
        Assert.Equal(new Vector3(7.5f, 2.5f, 0f), pieces[0].Transform.Position);
        // The fourth piece is at 2.5 - 3 x 2.3 = -4.4, the bottom of the right-hand column. The
        // fifth therefore starts a new column on the left, at the top height again.
        Assert.Equal(-4.4f, pieces[3].Transform.Position.Y, 3);
        Assert.Equal(new Vector3(-7.6f, 2.5f, 0f), pieces[4].Transform.Position);
        Assert.All(pieces, p => Assert.Same(pan.objOil[0].Transform, p.Transform.Parent));

        host.TapWorld(pieces[0].Transform.Position);
        host.RunSeconds(0.6f);
        Assert.Equal(new Vector3(-3f, -1f, 0f), pieces[0].Transform.Position);
        Assert.Equal(Common_Item.State.wait, pieces[0].state);
        // A piece landing in the pan takes one off the shared count, from 5 to 4.
        Assert.Equal(4, controller.dumplingCount);

        ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.OPEN_FIRE, null));
        // No frame runs between the post and this check, so the pan has to switch animation within
        // the post itself.
        Assert.Equal("Cook", pan.bone!.CurrentAnimationName);
        for (var stage = 0; stage < 3; stage++)
        {
            ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.COOK_PHASE_FINISHED, null));
        }

        // Three stage posts leave the piece on the last of its two animation names and under the
        // second oil object.
        Assert.Equal("fry2", pieces[0].bone!.CurrentAnimationName);
        Assert.Same(pan.objOil[1].Transform, pieces[0].Transform.Parent);
        // Changing parent must not move the piece: its world position is the same as when it
        // landed.
        Assert.Equal(new Vector3(-3f, -1f, 0f), pieces[0].Transform.Position);
        ChineseFoodNotificationCenter.GetInstance().PostNotification(new NotifyEvent(NotificationNames.CLOSE_FIRE, null));
        Assert.Equal("Idle", pan.bone.CurrentAnimationName);
    }

    /// <summary>
    /// Template body for a frying piece. The names in actNames must exist in the skeleton, which
    /// hangs on a child so that it can turn without turning the collider.
    /// </summary>
    private static void Frying(SceneObject o)
    {
        o.AddComponent<CircleCollider2D>().Radius = 0.6f;
        var piece = o.AddComponent<CookShrimp_FoodController>();
        piece.objTouch = o;
        piece.actNames = new[] { "fry1", "fry2" };
        piece.bone = new SceneObject("Bone", o).AddComponent<SkeletalAnimation>().Setup(new SkeletonBuilder("炸").Bone("root")
            .Animation("fry1", 0.5f, a => a.Rotate("root", (0f, 0f), (0.5f, 2f)))
            .Animation("fry2", 0.5f, a => a.Rotate("root", (0f, 0f), (0.5f, 2f))).Build());
    }
}
