/*
 * Builds a physics playground in one pass: fixed ground, walls and ramp first, then a trigger
 * zone, loose crates, hanging balls and a dropper that is given a recipe for more balls. Sprite
 * makes a plain picture object, and Ball adds a round collider and a rigid body to it, so a joint
 * can go straight onto what Ball returns. After Build, motion comes from the physics engine and
 * the attached components.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.demos;
using AnimalDiner.Game.demos;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.scenes.demos;

/// <summary>Balls rain onto a ramp and a floor, crates stack, two pendulums swing and a floor zone flashes when hit.</summary>
public static class PhysicsDemoScene
{
    [GameScene("PhysicsDemo", "demo")]
    public static void Build(Scene scene)
    {
        SceneKit.MainCamera(Color.FromHex("#9fd3f0"));

        Sprite("Title", PhysicsDemoArt.Title, new Vector2(0, 4.85f), order: 10);

        var ground = Sprite("Ground", PhysicsDemoArt.Ground, new Vector2(0, -4.6f));
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(18, 0.6f);
        Wall("Left wall", -9.3f);
        Wall("Right wall", 9.3f);

        var ramp = Sprite("Ramp", PhysicsDemoArt.Ramp, new Vector2(-6.8f, -3.3f));
        ramp.AddComponent<PolygonCollider2D>().Points = PhysicsDemoArt.RampOutline;

        // The zone is centred at -3.6 and 1.4 high, so its lower edge is at -4.3, exactly the top
        // of the ground (-4.6 + 0.3). As a trigger it reports balls without stopping them.
        var zone = Sprite("Flash zone", PhysicsDemoArt.Zone, new Vector2(0.5f, -3.6f), order: -1);
        var zoneBox = zone.AddComponent<BoxCollider2D>();
        zoneBox.Size = new Vector2(3f, 1.4f);
        zoneBox.IsTrigger = true;
        zone.AddComponent<TriggerFlash>().Sprite = zone.GetComponent<SpriteRenderer>();

        // Crates are 0.8 high but start 0.95 apart, so they begin with gaps of 0.15 and settle
        // into a stack. The sideways step of 0.08 makes the stack lean a little, from x 5 to 5.24.
        for (var i = 0; i < 4; i++)
        {
            var crate = Sprite("Crate " + (i + 1), PhysicsDemoArt.Crate, new Vector2(5f + (i * 0.08f), -3.4f + (i * 0.95f)));
            crate.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.8f);
            crate.AddComponent<Rigidbody2D>().Mass = 2f;
        }

        var pin = Sprite("Pendulum pin", PhysicsDemoArt.Pin, new Vector2(-2f, 3.6f), order: 2);
        // The bob starts level with its pin and 2.9 to the right, so gravity swings it down at
        // once.
        var bob = Ball("Pendulum bob", PhysicsDemoArt.Bob, new Vector2(0.9f, 3.6f), 0.4f, 0.2f, 3f);
        // The pin is only a picture with no rigid body, so the joint is tied to a point. That
        // point repeats the pin's position, and both must be moved together.
        bob.AddComponent<DistanceJoint2D>().ConnectedAnchor = new Vector2(-2f, 3.6f);
        Rope("Pendulum rope", pin.Transform, bob.Transform);

        var chainPin = Sprite("Chain pin", PhysicsDemoArt.Pin, new Vector2(6.2f, 4f), order: 2);
        var link1 = Ball("Chain ball 1", PhysicsDemoArt.BeachBall, new Vector2(4.8f, 4f), 0.45f, 0.3f, 1f);
        link1.AddComponent<DistanceJoint2D>().ConnectedAnchor = new Vector2(6.2f, 4f);
        var link2 = Ball("Chain ball 2", PhysicsDemoArt.BeachBall, new Vector2(3.4f, 4f), 0.45f, 0.3f, 1f);
        // The second ball hangs from the first one's body instead of a fixed point, which makes a
        // double pendulum; the first ball must exist by now.
        link2.AddComponent<DistanceJoint2D>().ConnectedBody = link1.GetComponent<Rigidbody2D>();
        Rope("Chain rope 1", chainPin.Transform, link1.Transform);
        Rope("Chain rope 2", link1.Transform, link2.Transform);

        // The range ends at 2.5, left of the crates, whose stack begins at 4.6.
        var dropper = new SceneObject("Ball dropper").AddComponent<BallDropper>();
        dropper.MinX = -7.8f;
        dropper.MaxX = 2.5f;
        // The recipe runs for each new ball, so the kind is drawn afresh: a 0 gives the larger,
        // lighter and bouncier beach ball, anything else a basketball.
        dropper.Template = new ObjectTemplate("Demo ball", () =>
        {
            var beach = GameRandom.Range(0, 3) == 0;
            return beach
                ? Ball("Beach ball", PhysicsDemoArt.BeachBall, Vector2.Zero, 0.45f, 0.9f, 0.5f)
                : Ball("Basketball", PhysicsDemoArt.Ball, Vector2.Zero, 0.35f, 0.75f, 1f);
        });
    }

    private static SceneObject Sprite(string name, string sprite, Vector2 at, int order = 0, float rotation = 0f)
    {
        var o = SceneKit.Sprite(name, sprite, new Vector3(at, 0), order).SceneObject;
        o.Transform.Rotation = rotation;
        return o;
    }

    private static SceneObject Ball(string name, string sprite, Vector2 at, float radius, float bounce, float mass)
    {
        var o = Sprite(name, sprite, at, order: 1);
        var circle = o.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.Bounciness = bounce;
        o.AddComponent<Rigidbody2D>().Mass = mass;
        return o;
    }

    private static void Wall(string name, float x)
    {
        var o = new SceneObject(name);
        o.AddComponent<EdgeCollider2D>().Points = new[] { new Vector2(x, -5f), new Vector2(x, 9f) };
    }

    /// <summary>
    /// The rope is only drawn between two transforms and holds nothing; the joints do that. Its
    /// order 0 keeps it behind the balls (1) and the pins (2).
    /// </summary>
    private static void Rope(string name, Transform from, Transform to)
    {
        var o = Sprite(name, PhysicsDemoArt.Rope, Vector2.Zero, order: 0);
        var line = o.AddComponent<RopeLine>();
        line.From = from;
        line.To = to;
    }
}
