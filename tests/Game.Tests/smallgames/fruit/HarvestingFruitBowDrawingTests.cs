/*
 * Checks how the fruit game's bow and arrows are drawn by measuring scene positions and texture
 * pixels. One test holds a draw of a given length and looks at the string ends and the arrow's
 * tail; the other launches an arrow directly and compares its heading with its velocity. Both
 * start from a new FruitFixture and find the parts by child names such as BowArt and
 * ReadyArrow/Sprite, so renaming those breaks the tests.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.smallgames.fruit;

namespace AnimalDiner.Game.Tests.smallgames.fruit;

/// <summary>The bow, its string and its arrow drawn as one, and an arrow in flight pointing where it goes.</summary>
public class HarvestingFruitBowDrawingTests
{
    /// <summary>Pull length in world units: at rest, below the shooting pull, and past it.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    [InlineData(9f)]
    public void The_string_is_tied_to_the_painted_limb_ends_and_the_arrow_sits_on_the_string(float pull)
    {
        var fx = new FruitFixture();
        fx.Open(1);
        fx.Engine.RunSeconds(0.6f);
        var bow = fx.Manager._bow!;
        if (pull > 0)
        {
            fx.Engine.PressWorld(Vector3.Zero);
            fx.Engine.Frame();
            // Read a frame after the press, when the bow has taken its starting point; the pull is
            // measured down from here.
            var start = fx.Manager.Bow!._StartPos;
            for (var i = 0; i < 30; i++)
            {
                // Converted again on every frame because the camera zooms during a draw: one fixed
                // screen point would drift to a different pull in world units.
                fx.Engine.MovePointer(ScreenMapping.WorldToScreen(start + new Vector3(0, -pull, 0)));
                fx.Engine.Frame();
            }
        }

        var art = bow.Transform.Find("BowArt")!.SceneObject.GetComponent<SpriteRenderer>()!;
        foreach (var tip in new[] { "TipLeft", "TipRight" })
        {
            var end = bow.Transform.Find(tip)!.Position;
            Assert.True(Painted(art, new Vector2(end.X, end.Y)), $"the string's end {tip} is off the painted bow");
        }

        var nock = bow.Transform.Find("String/Point")!.Position;
        var arrow = bow.Transform.Find("ReadyArrow/Sprite")!.SceneObject.GetComponent<SpriteRenderer>()!;
        // The arrow art points along its local X axis, so the left edge of the sprite at height 0
        // is the tail.
        var tail = arrow.Transform.TransformPoint(new Vector2(arrow.Sprite!.LocalMin.X, 0f));
        Assert.True(Vector2.Distance(tail, new Vector2(nock.X, nock.Y)) < 0.06f, $"the arrow's tail {tail} is off the string's middle {nock}");
    }

    /// <summary>Launch angle in degrees, as the bow gives it: 90 is straight up, above 90 to the left.</summary>
    [Theory]
    [InlineData(90f)]
    [InlineData(60f)]
    [InlineData(120f)]
    [InlineData(0f)]
    [InlineData(180f)]
    public void A_flying_arrow_points_along_its_path_rising_and_falling(float angle)
    {
        var fx = new FruitFixture();
        fx.Open(1);
        var launch = fx.Manager._bow!.Transform.Position + new Vector3(0f, 1.5f, 0f);
        // Created from the bow's own arrow template but launched without the bow, which lets the
        // test use level angles such as 0 and 180.
        var obj = SceneObject.Instantiate(fx.Manager.Bow!._arrow!, launch with { Z = 0f }, 0f, SceneObject.Find(HarvestingFruitManager.QuiverName)!.Transform);
        var arrow = obj.GetComponent<HarvestingFruitArrow>()!;
        arrow.SetAngleAndPower(angle, 3f);
        // The waits add up, so the heading is checked 0.1 and then 0.6 seconds after launch.
        foreach (var seconds in new[] { 0.1f, 0.5f })
        {
            fx.Engine.RunSeconds(seconds);
            Assert.True(arrow._isPower, "the arrow hit something on a free flight");
            var v = arrow.MoveSpeed + arrow.GritySpeed;
            var head = obj.Transform.TransformPoint(Vector2.UnitX) - obj.Transform.TransformPoint(Vector2.Zero);
            // The dot product of two unit vectors is the cosine of the angle between them; above
            // 0.99 means the head is within about 8 degrees of the path.
            var along = Vector2.Dot(Vector2.Normalize(head), Vector2.Normalize(new Vector2(v.X, v.Y)));
            Assert.True(along > 0.99f, $"at {angle}° the head points {head} while the arrow moves {v}");
        }
    }

    /// <summary>
    /// Turns a world point into a texture pixel and looks for paint around it. Y is flipped because
    /// pixel rows are counted down from the sprite's top: at 100 pixels per unit, a point 0.5 right
    /// of the left edge and 0.2 below the top is pixel (50, 20). One pixel with alpha above 128 in
    /// the surrounding 7 by 7 square is enough, so a point on the outline still counts.
    /// </summary>
    private static bool Painted(SpriteRenderer art, Vector2 world)
    {
        var sprite = art.Sprite!;
        var local = art.Transform.InverseTransformPoint(world);
        var x = (int)MathF.Round((local.X - sprite.LocalMin.X) * sprite.PixelsPerUnit);
        var y = (int)MathF.Round((sprite.LocalMax.Y - local.Y) * sprite.PixelsPerUnit);
        for (var dx = -3; dx <= 3; dx++)
        {
            for (var dy = -3; dy <= 3; dy++)
            {
                if (sprite.Texture.GetPixel((int)sprite.Rect.X + x + dx, (int)sprite.Rect.Y + y + dy).A > 128)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
