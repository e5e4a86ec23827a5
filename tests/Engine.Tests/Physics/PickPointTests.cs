using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using static AnimalDiner.Engine.Tests.Physics.PhysicsFixture;

namespace AnimalDiner.Engine.Tests.Physics;

public class PickPointTests
{
    // A 10×10 board far behind; a 1×1 tool at the origin; a 1×1 neighbour centred at x = neighbourX, drawn above
    // the tool; both tools grown 1.5× for picks (half side 0.75). A small plain cover sits at (0, 0.7), on top.
    private static void Layout(float neighbourX)
    {
        Start();
        Box("board", Vector2.Zero, new Vector2(10, 10), z: 1f);
        Box("tool", Vector2.Zero, Vector2.One, z: -1f).GetComponent<Collider2D>()!.PickScale = 1.5f;
        Box("neighbour", new Vector2(neighbourX, 0), Vector2.One, z: -2f).GetComponent<Collider2D>()!.PickScale = 1.5f;
        Box("cover", new Vector2(0, 0.7f), new Vector2(0.2f, 0.2f), z: -3f);
    }

    [Theory]
    // apart (neighbour spans 1.1..2.1, its margin from 0.85): each margin is its own, the gap between is the board's
    [InlineData(1.6f, 0.6f, "tool")]
    [InlineData(1.6f, 0.8f, "board")]
    [InlineData(1.6f, 0.9f, "neighbour")]
    [InlineData(1.6f, 1.2f, "neighbour")]
    [InlineData(1.6f, 5.5f, null)]
    // close (neighbour spans 0.7..1.7, its margin from 0.45): where margins overlap the nearer shape wins
    [InlineData(1.2f, 0.55f, "tool")]
    [InlineData(1.2f, 0.65f, "neighbour")]
    // on the tool's own shape: the neighbour's margin, though drawn above, never takes the touch
    [InlineData(1.2f, 0.48f, "tool")]
    public void A_pick_in_a_margin_goes_to_the_nearest_touch_area_and_never_takes_a_touch_on_another(float neighbourX, float x, string? expected)
    {
        Layout(neighbourX);
        Assert.Equal(expected, Physics2D.PickPoint(new Vector2(x, 0))?.SceneObject.Name);
    }

    [Fact]
    public void A_plain_collider_drawn_above_a_margin_keeps_the_touch_and_the_mask_still_filters()
    {
        Layout(1.6f);
        Assert.Equal("cover", Physics2D.PickPoint(new Vector2(0, 0.7f))?.SceneObject.Name);
        Assert.Equal("tool", Physics2D.PickPoint(new Vector2(0.3f, 0.7f))?.SceneObject.Name);

        SceneObject.Find("tool")!.Layer = 6;
        Assert.Equal("board", Physics2D.PickPoint(new Vector2(0.6f, 0), ~(1 << 6))?.SceneObject.Name);
    }

    [Fact]
    public void With_every_pick_scale_at_one_a_pick_is_the_point_query()
    {
        Layout(1.6f);
        foreach (var c in SceneObject.FindComponents<Collider2D>())
        {
            c.PickScale = 1f;
        }

        for (var x = -1f; x <= 2.5f; x += 0.05f)
        {
            var p = new Vector2(x, x / 3f);
            Assert.Same(Physics2D.OverlapPoint(p), Physics2D.PickPoint(p));
        }
    }

    [Fact]
    public void A_circle_grows_about_its_centre_and_contacts_never_see_the_margin()
    {
        Start();
        var ball = new SceneObject("ball");
        ball.Transform.Position = new Vector3(2, 1, 0);
        var circle = ball.AddComponent<CircleCollider2D>();
        circle.Radius = 1f;
        circle.PickScale = 1.5f;

        Assert.True(circle.OverlapPointScaled(new Vector2(3.45f, 1), 1.5f));
        Assert.False(circle.OverlapPointScaled(new Vector2(3.55f, 1), 1.5f));
        Assert.Same(circle, Physics2D.PickPoint(new Vector2(2, -0.4f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(2, -0.4f)));
        Assert.Empty(Physics2D.OverlapCircleAll(new Vector2(2, -0.4f), 0.2f));

        circle.PickScale = float.NaN;
        Assert.Equal(1f, circle.PickScale);
        circle.PickScale = 0.5f;
        Assert.Equal(1f, circle.PickScale);
    }
}
