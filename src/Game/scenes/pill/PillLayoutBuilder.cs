/*
 * Turns level data into a tree of scene objects under one root. Build walks the pieces, then the
 * stars, then the optional basket; Piece calls itself for children, and Basket hands its own
 * children to Piece. Pieces and baskets both end in AddMove, which attaches an animator if the
 * data describes a movement. The tags and colliders set here are what collision code has to tell
 * the parts apart.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.pill;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.smallgames.pill;

namespace AnimalDiner.Game.scenes.pill;

/// <summary>Turns a level's data into its objects: blocks, bricks, stars and the basket with its colliders.</summary>
public static class PillLayoutBuilder
{
    /// <summary>
    /// Sorting runs basket back 2, blocks 5, stars 6, basket front 12, so something drawn between 2
    /// and 12 appears inside the basket.
    /// </summary>
    public const int BlockOrder = 5;
    public const int StarOrder = 6;
    public const float StarRadius = 0.32f;

    /// <summary>Inner width of the basket between its side walls, world units.</summary>
    public const float BasketInnerWidth = 2.0f;

    /// <summary>
    /// The pieces and stars collections must not be null, though they may be empty; a null basket
    /// is skipped.
    /// </summary>
    public static SceneObject Build(string rootName, PillLevelData data)
    {
        var root = new SceneObject(rootName);
        foreach (var piece in data.pieces)
        {
            Piece(piece, root);
        }

        var i = 0;
        foreach (var s in data.stars)
        {
            // The first star has no number: three stars are named "星星", "星星 (1)" and "星星 (2)".
            // Each entry needs at least two values, x and y.
            Star(i == 0 ? "星星" : $"星星 ({i})", new Vector2(s[0], s[1]), root);
            i++;
        }

        if (data.basket != null)
        {
            Basket(data.basket, root);
        }

        return root;
    }

    /// <summary>
    /// Position and rotation are relative to the parent, so a child moves along with an animated
    /// parent. The children collection must not be null.
    /// </summary>
    public static SceneObject Piece(PillPiece p, SceneObject parent)
    {
        var obj = new SceneObject(p.name, parent) { Tag = p.tag };
        obj.Transform.LocalPosition = new Vector3(p.x, p.y, 0f);
        obj.Transform.LocalRotation = p.rot;
        // A look of "none" gives an invisible block: no sprite, but the collider below is still
        // added.
        if (p.look != "none")
        {
            var art = new SceneObject("图", obj).AddComponent<SpriteRenderer>();
            art.Sprite = ArtCatalog.GetSprite(PillArt.Block(p.w, p.h, p.look));
            art.SortingOrder = BlockOrder;
        }

        obj.AddComponent<BoxCollider2D>().Size = new Vector2(p.w, p.h);
        // Bricks alone get a rigid body and can be knocked about; other kinds stay where the data
        // or their animation puts them.
        if (p.kind == "brick")
        {
            var body = obj.AddComponent<Rigidbody2D>();
            body.Mass = 0.5f;
        }

        foreach (var child in p.children)
        {
            Piece(child, obj);
        }

        AddMove(obj, p.move, new Vector2(p.x, p.y), p.rot);
        return obj;
    }

    public static SceneObject Basket(PillPiece p, SceneObject parent)
    {
        var basket = new SceneObject(p.name, parent) { Tag = PillTags.Basket };
        basket.Transform.LocalPosition = new Vector3(p.x, p.y, 0f);
        SceneKit.Sprite("框后", PillArt.BasketBack, Vector3.Zero, 2, basket);
        SceneKit.Sprite("框前", PillArt.BasketFront, Vector3.Zero, 12, basket);

        // The base shares the basket's tag while the sides are tagged as wall, so a hit on the
        // base can be told from one on a side.
        var bottom = new SceneObject("框底", basket) { Tag = PillTags.Basket };
        bottom.Transform.LocalPosition = new Vector3(0f, -0.74f, 0f);
        bottom.AddComponent<BoxCollider2D>().Size = new Vector2(BasketInnerWidth + 0.3f, 0.24f);
        // With a width of 0.2, the side's inner face is at 1.12 - 0.1 = 1.02 from the centre,
        // leaving 2.04 clear. These offsets do not follow BasketInnerWidth, which sizes the base
        // alone.
        Side("左碰撞盒", -1.12f, basket);
        Side("右碰撞盒", 1.12f, basket);
        foreach (var child in p.children)
        {
            Piece(child, basket);
        }

        var destination = basket.AddComponent<Destination>();
        destination.targetPos = new Vector2(p.targetX, p.targetY);
        // The movement is keyed around targetPos, not the x and y where the basket is first
        // placed, so the loop starts and ends at the target.
        AddMove(basket, p.move, destination.targetPos, 0f);
        return basket;
    }

    private static void Side(string name, float x, SceneObject basket)
    {
        var side = new SceneObject(name, basket) { Tag = PillTags.Wall };
        side.Transform.LocalPosition = new Vector3(x, -0.2f, 0f);
        side.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 1.3f);
    }

    private static void Star(string name, Vector2 at, SceneObject parent)
    {
        var star = new SceneObject(name, parent) { Tag = PillTags.Star };
        star.Transform.LocalPosition = new Vector3(at, 0f);
        var c = star.AddComponent<CircleCollider2D>();
        c.Radius = StarRadius;
        // A trigger reports contact without deflecting the pill. It sits on the star's root while
        // the twinkle animates the child picture, so the collider's size stays constant.
        c.IsTrigger = true;
        var art = SceneKit.Sprite("图", PillArt.Star, Vector3.Zero, StarOrder, star);
        art.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);

        // a slow twinkle, each star a little out of step with the next
        var clip = new AnimationClip("闪", ClipWrapMode.Loop)
            .Scale("图", (0f, 0.75f), (0.6f, 0.85f), (1.2f, 0.75f))
            .Rotation("图", (0f, -6f), (0.6f, 6f), (1.2f, -6f));
        var controller = new AnimatorController("星星").State("闪", clip);
        controller.DefaultState = "闪";
        var animator = star.AddComponent<Animator>();
        animator.Controller = controller;
        // Speed depends on x: at x = 0, 0.05 * 10 = 0.5, remainder 0.1, speed 0.9; at x = 2 it is
        // 1.0. It repeats every 8 units, so stars in one column twinkle at the same rate.
        animator.Speed = 0.8f + (0.05f * (at.X + 10f) % 0.4f);
    }

    // Idle until the level sets "move"; then out and back again and again.
    private static void AddMove(SceneObject obj, PillMove? move, Vector2 at, float rot)
    {
        if (move == null)
        {
            return;
        }

        // The time covers the whole round trip: with time 3 and dx 2, the object is 2 to the side
        // at 1.5 s and back at 3 s. The floor of 0.2 keeps the key times apart when the data gives
        // zero or less.
        var t = Math.Max(0.2f, move.time);
        var clip = new AnimationClip("move", ClipWrapMode.Loop)
            .Position(string.Empty, (0f, at.X, at.Y), (t / 2f, at.X + move.dx, at.Y + move.dy), (t, at.X, at.Y));
        // Without spin the clip has no rotation keys and leaves the object's angle alone.
        if (move.spin != 0f)
        {
            clip.Rotation(string.Empty, (0f, rot), (t / 2f, rot + move.spin), (t, rot));
        }

        var controller = new AnimatorController(obj.Name).Bool("move").State("idle", null).State("move", clip);
        controller.DefaultState = "idle";
        // The sole transition leads into "move"; clearing the flag later does not bring the object
        // back to idle.
        controller.Transition(null, "move").WhenTrue("move");
        obj.AddComponent<Animator>().Controller = controller;
    }
}
