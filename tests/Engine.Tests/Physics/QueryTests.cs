/*
 * Checks the questions code can ask of the physics world without running a frame: which collider
 * lies at a point, along a ray or within a circle. Much of it is about order, since a point query
 * returns the collider drawn on top, which depends on sorting layer, sorting order, depth and
 * place in the hierarchy. Other tests cover the shapes themselves, with rotation, scale, offset
 * and concave outlines, and the limits set by layer masks and ray length. Each test builds its
 * objects and queries them at once, with no host to step.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using static AnimalDiner.Engine.Tests.Physics.PhysicsFixture;

namespace AnimalDiner.Engine.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void PointQueryReturnsTheTopmostAndRespectsTheLayerMask()
    {
        Start();
        var back = Box("back", Vector2.Zero, new Vector2(2, 2), z: 0f, layer: 3);
        // Spans x from -0.5 to 1.5 while the back box spans -1 to 1, so both cover the origin and
        // only the back one covers x = -0.9.
        var front = Box("front", new Vector2(0.5f, 0), new Vector2(2, 2), z: -1f, layer: 4);

        // Both have no renderer yet, so depth decides, and the lower z is the nearer.
        Assert.Same(front.GetComponent<Collider2D>(), Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Same(back.GetComponent<Collider2D>(), Physics2D.OverlapPoint(Vector2.Zero, LayerMask.Of(3)));
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero, LayerMask.Of(5)));
        Assert.Same(back.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(-0.9f, 0)));
        Assert.Equal(new[] { "front", "back" }, Physics2D.OverlapPointAll(Vector2.Zero).Select(c => c.SceneObject.Name));

        // A renderer's sorting beats depth: order within a layer, then the layer itself.
        back.AddComponent<SpriteRenderer>().SortingOrder = 5;
        Assert.Same(back.GetComponent<Collider2D>(), Physics2D.OverlapPoint(Vector2.Zero));
        // The front box has no order set, but a higher sorting layer outweighs the back box's
        // order of 5.
        front.AddComponent<SpriteRenderer>().SortingLayerName = "Foreground";
        Assert.Same(front.GetComponent<Collider2D>(), Physics2D.OverlapPoint(Vector2.Zero));

        // Other drawn things (skeletons) take part through IDrawOrder.
        back.AddComponent<FakeDrawn>().Rank = SortingLayers.IndexOf("Front");
        Assert.Same(back.GetComponent<Collider2D>(), Physics2D.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void EqualDepthFallsBackToHierarchyOrderAndChildRendererSortingComesFromParent()
    {
        Start();
        Box("first", Vector2.Zero, Vector2.One);
        var second = Box("second", Vector2.Zero, Vector2.One);
        // Same depth and no renderers, so the object created later lies on top.
        Assert.Same(second.GetComponent<Collider2D>(), Physics2D.OverlapPoint(Vector2.Zero));

        var sprite = new SceneObject("sprite");
        sprite.AddComponent<SpriteRenderer>().SortingOrder = 3;
        var touchArea = Box("touch", Vector2.Zero, Vector2.One);
        // The box has no renderer of its own, so the nearest sorting it can take is the order 3 of
        // its new parent. Both stand at the origin, so the reparenting does not move it.
        touchArea.Transform.SetParent(sprite.Transform);
        Assert.Same(touchArea.GetComponent<Collider2D>(), Physics2D.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void ShapesScaleRotateAndSplitConcaveOutlines()
    {
        Start();
        var ell = new SceneObject("ell");
        ell.AddComponent<PolygonCollider2D>().Points = new[]
        {
            new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2),
        };
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(0.5f, 1.5f)));
        // Inside the square around the outline but outside the outline itself, so a shape filled
        // in as one convex block or a bounding box could fail here.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, 1.5f))); // the notch of the L

        var plank = Box("plank", new Vector2(10, 0), Vector2.One);
        plank.Transform.LocalScale = new Vector3(4, 0.5f, 1);
        // Scaled to 4 by 0.5 and then turned, the plank is 0.5 wide and 4 tall. It reaches y = 2,
        // so the point at 1.8 is inside, while 1.8 to the side, which an unturned plank would
        // cover, is outside.
        plank.Transform.Rotation = 90f;
        Assert.NotNull(Physics2D.OverlapPoint(new Vector2(10, 1.8f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(11.8f, 0)));

        var disc = new SceneObject("disc");
        disc.Transform.Position = new Vector3(-10, 0, 0);
        var circle = disc.AddComponent<CircleCollider2D>();
        // Moves the circle's centre from x = -10 to -9: the first point below is 0.45 from it, the
        // second 1.6.
        circle.Offset = new Vector2(1, 0);
        Assert.True(circle.OverlapPoint(new Vector2(-9, 0.45f)));
        Assert.False(circle.OverlapPoint(new Vector2(-10.6f, 0)));
        circle.Enabled = false;
        // Queried at the very centre of the circle, so only its disabled state can explain the
        // miss.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(-9, 0)));
    }

    [Fact]
    public void RaysHitTheNearestAndCirclesFindEveryOverlap()
    {
        Start();
        var near = Box("near", new Vector2(3, 0), Vector2.One);
        var far = Box("far", new Vector2(6, 0), Vector2.One, layer: 2);
        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX);
        Assert.Same(near.GetComponent<Collider2D>(), hit.Collider);
        // The near box is centred at 3 and 1 wide, so its facing side is at 2.5; the normal points
        // back towards the start of the ray.
        Assert.Equal(2.5f, hit.Distance, 2);
        Assert.Equal(-1f, hit.Normal.X, 3);

        // A hit converts to a truth value. The ray ends at 2, half a unit before the box.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 2f));
        // Starts at x = 4, beyond the near box, so only the far one is ahead; it sits on layer 2
        // and needs the mask that includes all layers.
        Assert.Same(far.GetComponent<Collider2D>(), Physics2D.Raycast(new Vector2(4, 0), Vector2.UnitX, 5f, Physics2D.AllLayers).Collider);
        Assert.False(Physics2D.Raycast(new Vector2(4, 0), Vector2.UnitX)); // layer 2 is skipped by default
        // With no direction the ray can't travel; starting inside the box, it reports that box.
        Assert.Same(near.GetComponent<Collider2D>(), Physics2D.Raycast(new Vector2(3, 0), Vector2.Zero).Collider);

        // From x = 4.5 both boxes are exactly 1 away, with sides at 3.5 and 5.5, so a radius of
        // 1.1 reaches both and the 0.5 below reaches neither. The names are sorted because the
        // order of the result is not being tested.
        var found = Physics2D.OverlapCircleAll(new Vector2(4.5f, 0), 1.1f, Physics2D.AllLayers).Select(c => c.SceneObject.Name).Order();
        Assert.Equal(new[] { "far", "near" }, found);
        Assert.Null(Physics2D.OverlapCircle(new Vector2(4.5f, 0), 0.5f));
    }

    /// <summary>
    /// Draws nothing; it only reports a sorting layer and order through the interface, so a query
    /// has to honour a drawn thing that is not a sprite renderer.
    /// </summary>
    private sealed class FakeDrawn : Component, IDrawOrder
    {
        public int Rank { get; set; }

        public int Order { get; set; }

        public int SortingLayerRank => Rank;

        public int SortingOrder => Order;
    }
}
