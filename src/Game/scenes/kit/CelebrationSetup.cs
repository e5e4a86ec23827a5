/*
 * Prepares the particle effects for the end of a phase and leaves playing them to other
 * components. AddBurst hangs two one-shot systems under the camera, both made by Burst from the
 * shared BurstLook. AddFireworks creates a GameEndEffect with a rocket template, launch points and
 * a trigger line; BuildRocket makes the rocket with its trail and its pop. Points and line are
 * children of the camera, so the show keeps its place on screen wherever the camera stands.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.scenes.kit;

/// <summary>Scene data of the finishing celebration: a confetti and star burst, and firework rockets.</summary>
public static class CelebrationSetup
{
    private static readonly Color[] Confetti =
    {
        Color.FromHex("#FF6B6B"), Color.FromHex("#FFD93D"), Color.FromHex("#6BCB77"), Color.FromHex("#4D96FF"), Color.FromHex("#FF9CEE"),
    };

    // drawn in front of everything, the scroll and the HUD included
    private const string Layer = "Front";
    /// <summary>
    /// Shared by all the presets here, so the effects stay on one drawing level.
    /// </summary>
    private const int Order = 800;

    // one shot, falling and slowing, fading out
    private static readonly ParticlePreset BurstLook = new()
    {
        Looping = false,
        PlayOnAwake = false,
        EmissionRate = 0f,
        Duration = 1f,
        Lifetime = (1.2f, 2f),
        Gravity = 0.8f,
        Drag = 1.5f,
        ShapeRadius = 0.4f,
        ColorOverLife = (Color.White, new Color(1f, 1f, 1f, 0f)),
        SortingLayer = Layer,
        SortingOrder = Order,
    };

    /// <summary>
    /// Emits 60 sparks a second that live 0.4 seconds, so about 24 are alive at a time, a short
    /// tail behind the rocket.
    /// </summary>
    private static readonly ParticlePreset RocketTrail = new()
    {
        Sprite = FlowUiArt.Spark,
        EmissionRate = 60f,
        Lifetime = (0.4f, 0.4f),
        Speed = (0.3f, 0.3f),
        Size = (0.28f, 0.28f),
        StartColor = (Color.FromHex("#FFE066"), Color.FromHex("#FF9F43")),
        ShapeRadius = 0.05f,
        SortingLayer = Layer,
        SortingOrder = Order,
    };

    /// <summary>
    /// Does not start by itself: its 16 stars are released together at time 0 once the system is
    /// played.
    /// </summary>
    private static readonly ParticlePreset RocketPop = new()
    {
        Sprite = FlowUiArt.Star,
        Looping = false,
        PlayOnAwake = false,
        Bursts = [new ParticleBurst(0f, 16)],
        Lifetime = (0.5f, 0.9f),
        Speed = (2f, 4.5f),
        Size = (0.25f, 0.45f),
        ColorOverLife = (Color.White, new Color(1f, 1f, 1f, 0f)),
        SortingLayer = Layer,
        SortingOrder = Order,
    };

    /// <summary>The burst the phase controller plays when the zoom ends; it hangs under the camera.</summary>
    public static ParticleSystem[] AddBurst(SceneObject camera)
    {
        // Many small, fast sparks against fewer, larger and slower stars. The confetti's start
        // colour is given by the first and fourth palette entries.
        var confetti = Burst(camera, "Confetti", FlowUiArt.Spark, 90, new Vector2(0.18f, 0.34f), Confetti[0], Confetti[3], 5f, 10f);
        var stars = Burst(camera, "Stars", FlowUiArt.Star, 24, new Vector2(0.45f, 0.8f), Color.White, Color.White, 3f, 7f);
        // Set on the finished system, so only the stars spin and the shared preset is not touched.
        stars.SpinMax = 180f;
        return new[] { confetti, stars };
    }

    /// <summary>Fireworks that launch when <paramref name="parent"/> first shows; rockets burst on a line near the top.</summary>
    public static GameEndEffect AddFireworks(SceneObject parent, SceneObject camera)
    {
        // The effect hangs under the given parent and so becomes active with it, while the points
        // and the line below belong to the camera.
        var effectObj = new SceneObject("GameEndEffect", parent);
        var effect = effectObj.AddComponent<GameEndEffect>();
        // The template holds the build method, so rockets are made from it on demand and none
        // exists yet.
        effect._prePsArr = new[] { new ObjectTemplate("Rocket", BuildRocket) };
        effect._points = Enumerable.Range(0, 6).Select(i =>
        {
            var point = new SceneObject("Point" + i, camera);
            // Even launches are pushed right, odd ones left: start them on that side, clear of the scroll.
            var side = i % 2 == 0 ? 1f : -1f;
            // The division is between integers, so points come in pairs: 0 and 1 at 3.6 and -3.6,
            // 2 and 3 at 5.2 and -5.2, 4 and 5 at 6.8 and -6.8. Making it a fractional division
            // would break the symmetry.
            point.Transform.LocalPosition = new Vector3(side * (3.6f + (i / 2 * 1.6f)), -4.6f, 0f);
            return point.Transform;
        }).ToArray();

        // Rockets recognise the line by this tag. It covers 2.2 to 2.6 above the camera's centre
        // and is 40 wide, so rockets drifting sideways still cross it.
        var line = new SceneObject("PsColLine", camera) { Tag = PsCol.BurstTag };
        line.Transform.LocalPosition = new Vector3(0f, 2.4f, 0f);
        var box = line.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(40f, 0.4f);
        box.IsTrigger = true;
        return effect;
    }

    /// <summary>
    /// Builds one rocket with body, collider, both particle systems and the components that react
    /// to the line and remove it.
    /// </summary>
    private static SceneObject BuildRocket()
    {
        var rocket = new SceneObject("Rocket");
        var body = rocket.AddComponent<Rigidbody2D>();
        body.Mass = 1f;
        var collider = rocket.AddComponent<CircleCollider2D>();
        collider.Radius = 0.15f;
        // With triggers on both sides the crossing is only reported, and the rocket is not knocked
        // off its path.
        collider.IsTrigger = true;

        var trail = SceneKit.Particles("Trail", RocketTrail, Vector3.Zero, rocket);
        var pop = SceneKit.Particles("Pop", RocketPop, Vector3.Zero, rocket);

        // The trail is at index 0 and the pop at index 1. PsCol receives them only as an array, so
        // keep this order.
        rocket.AddComponent<PsCol>()._psArr = new[] { trail, pop };
        rocket.AddComponent<DestoryItself>();
        return rocket;
    }

    /// <summary>
    /// The with expression copies BurstLook and changes the copy, so each burst can differ without
    /// affecting the other. The size vector carries the minimum in X and the maximum in Y, and all
    /// particles leave at time 0 from half a unit above the camera's centre.
    /// </summary>
    private static ParticleSystem Burst(SceneObject camera, string name, string sprite, int count, Vector2 size, Color a, Color b, float speedMin, float speedMax) =>
        SceneKit.Particles(name, BurstLook with
        {
            Sprite = sprite,
            Bursts = [new ParticleBurst(0f, count)],
            Speed = (speedMin, speedMax),
            Size = (size.X, size.Y),
            StartColor = (a, b),
        }, new Vector3(0f, 0.5f, 0f), camera);
}
