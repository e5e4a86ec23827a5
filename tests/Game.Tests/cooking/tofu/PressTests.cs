/*
 * Plays the pressing step, in which two weights are dragged into two slots to push a cover down.
 * The press is built by Build through a template, which also fills the weights and slots arrays
 * that the tests read. A weight dropped on its own slot slides in, settles there and moves the
 * cover on by one index; dropped elsewhere it flies home. The log is created before the press, so
 * the tests can check the order of the posts as well as their number.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.cooking.tofu;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.Tests.cooking.tofu;

public class PressTests
{
    private static readonly Vector3[] Homes = { new(-6, -3, 0), new(6, -3, 0) };
    /// <summary>
    /// The slots are 3 apart with a radius of 0.6, so a drop at the centre of one cannot fall
    /// inside the other.
    /// </summary>
    private static readonly Vector3[] Slots = { new(-1.5f, 1, 0), new(1.5f, 1, 0) };

    private readonly HeadlessHost host;
    private readonly NotificationLog log;
    private readonly Mudjack_Cover cover;
    private readonly Mudjack_Weights[] weights = new Mudjack_Weights[2];
    private readonly SceneObject[] slots = new SceneObject[2];

    public PressTests()
    {
        host = EngineHarness.StartFresh();
        Time.FixedDeltaTime = 0.01f;
        log = new NotificationLog("GAME_FINISHED", "ADD_WEIGHTS", "SHOW_POS", "CLOSE_POS");
        // Instantiating runs Build, so the cover's instance, the weights and the slots can be read
        // only after this call.
        SceneObject.Instantiate(new ObjectTemplate("压豆腐", Build));
        cover = Mudjack_Cover.Instance;
        host.Frame();
    }

    /// <summary>
    /// Sets up the cover, two tagged slots with hidden markers, and two weights, each tied to the
    /// slot with the same number.
    /// </summary>
    private void Build(SceneObject root)
    {
        var coverObj = new SceneObject("盖子", root);
        var clips = coverObj.AddComponent<ClipAnimation>();
        var c = coverObj.AddComponent<Mudjack_Cover>();
        c.animationCover = clips;
        c.animationNames = new[] { "压1", "压2", "压3" };
        foreach (var name in c.animationNames)
        {
            clips.AddClip(new AnimationClip(name).Position(string.Empty, (0f, 0f, 0f), (0.5f, 0f, -0.2f)));
        }

        var markers = new List<SpriteRenderer>();
        for (var i = 0; i < 2; i++)
        {
            // Both slots carry the same tag, so a tag match alone does not tell a weight which
            // slot is its own.
            var slot = new SceneObject("槽" + i, root) { Tag = "Slot" };
            slot.Transform.Position = Slots[i];
            var area = slot.AddComponent<CircleCollider2D>();
            area.Radius = 0.6f;
            area.IsTrigger = true;
            var marker = slot.AddComponent<SpriteRenderer>();
            marker.Enabled = false;
            markers.Add(marker);
            slots[i] = slot;

            var w = new SceneObject("秤砣" + i, root);
            w.Transform.Position = Homes[i];
            // The resting order 20 is the base for the orders 22 and 21 expected later.
            w.AddComponent<SpriteRenderer>().SortingOrder = 20;
            w.AddComponent<CircleCollider2D>().Radius = 0.8f;
            w.GetComponent<CircleCollider2D>()!.IsTrigger = true;
            w.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            weights[i] = w.AddComponent<Mudjack_Weights>();
            weights[i].objTouch = w;
            weights[i].hitTag = "Slot";
            // This ties the weight to one slot. Weight 0 dropped on slot 1 matches the tag and is
            // still sent back.
            weights[i].objDest = slot;
        }

        // Assigned after the loop because the array is a copy of the list, which is complete only
        // then.
        c.spriteRenderers = markers.ToArray();
    }

    private SpriteRenderer Sprite(int i) => weights[i].GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// Follows the sorting order through a failed drop: 20 at rest, 22 while held, 21 on the way
    /// back. The stored normalOrder must stay 20, or repeated pick-ups would let the weight creep
    /// upwards.
    /// </summary>
    [Fact]
    public void Held_the_markers_show_and_released_away_or_on_the_other_slot_the_weight_flies_back_above_its_old_order()
    {
        Assert.Equal(1, cover.index);
        host.PressWorld(Homes[0]);
        host.Frames(2);
        Assert.Equal(22, Sprite(0).SortingOrder);
        Assert.All(cover.spriteRenderers, m => Assert.True(m.Enabled));

        // The pointer is still down from the press above, so this carries on the same hold; that
        // is why the log ends up with a single SHOW_POS.
        host.DragWorld(new[] { Homes[0], Slots[1] }, 20);
        Assert.Equal(Common_Item.State.idle, weights[0].state);
        Assert.Equal(21, Sprite(0).SortingOrder);
        Assert.All(cover.spriteRenderers, m => Assert.False(m.Enabled));
        host.RunSeconds(0.6f);
        Assert.Equal(Homes[0], weights[0].Transform.Position);
        Assert.Equal(new[] { "SHOW_POS", "CLOSE_POS" }, log.Names);
        Assert.Equal(20, weights[0].normalOrder);
    }

    [Fact]
    public void On_its_slot_the_weight_slides_in_settles_for_good_and_the_second_weight_finishes_the_press()
    {
        var from = Homes[0];
        // The offset (0.4, -0.3) is 0.5 from the centre, just within the slot's radius of 0.6, so
        // the weight has some way left to slide.
        host.DragWorld(new[] { from, Slots[0] + new Vector3(0.4f, -0.3f, 0) }, 20);
        Assert.Equal(Common_Item.State.wait, weights[0].state);
        Assert.Equal(20, Sprite(0).SortingOrder);
        // The state is wait during the slide and other once settled. Only then is the weight a
        // child of the slot with a zero local position.
        Assert.True(host.RunUntil(() => weights[0].state == Common_Item.State.other, 1f));
        Assert.Same(slots[0].Transform, weights[0].Transform.Parent);
        Assert.Equal(Vector3.Zero, weights[0].Transform.LocalPosition);
        // The index starts at 1, so one weight brings it to 2 and the clip with that number plays;
        // the second weight brings it to 3.
        Assert.Equal(2, cover.index);
        Assert.Equal("压2", cover.animationCover!.CurrentClip!.Name);
        Assert.Equal(0, log.Count("GAME_FINISHED"));

        // settled: it no longer picks up
        host.DragWorld(new[] { Slots[0], new Vector3(0, -4, 0) }, 10);
        Assert.Equal(Common_Item.State.other, weights[0].state);

        host.DragWorld(new[] { Homes[1], Slots[1] }, 20);
        Assert.True(host.RunUntil(() => log.Count("GAME_FINISHED") > 0, 1f));
        // Keeps just the two names of interest and takes the first two, which proves that the
        // finish was not posted before the second weight counted.
        Assert.Equal(new[] { "ADD_WEIGHTS", "ADD_WEIGHTS" }, log.Names.Where(n => n == "ADD_WEIGHTS" || n == "GAME_FINISHED").Take(2));
        Assert.Equal("GAME_FINISHED", log.Names.Last());
        // A further second of running shows that the finish is not posted again.
        host.RunSeconds(1f);
        Assert.Equal(1, log.Count("GAME_FINISHED"));
        Assert.Equal(3, cover.index);
    }
}
