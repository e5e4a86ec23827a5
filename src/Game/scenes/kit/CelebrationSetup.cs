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

    /// <summary>The burst the phase controller plays when the zoom ends; it hangs under the camera.</summary>
    public static ParticleSystem[] AddBurst(SceneObject camera)
    {
        FlowUiArt.Register();
        var confetti = Burst(camera, "Confetti", FlowUiArt.Spark, 90, new Vector2(0.18f, 0.34f), Confetti[0], Confetti[3], 5f, 10f);
        var stars = Burst(camera, "Stars", FlowUiArt.Star, 24, new Vector2(0.45f, 0.8f), Color.White, Color.White, 3f, 7f);
        stars.SpinMax = 180f;
        return new[] { confetti, stars };
    }

    /// <summary>Fireworks that launch when <paramref name="parent"/> first shows; rockets burst on a line near the top.</summary>
    public static GameEndEffect AddFireworks(SceneObject parent, SceneObject camera)
    {
        FlowUiArt.Register();
        var effectObj = new SceneObject("GameEndEffect", parent);
        var effect = effectObj.AddComponent<GameEndEffect>();
        effect._prePsArr = new[] { new ObjectTemplate("Rocket", BuildRocket) };
        effect._points = Enumerable.Range(0, 6).Select(i =>
        {
            var point = new SceneObject("Point" + i, camera);
            // Even launches are pushed right, odd ones left: start them on that side, clear of the scroll.
            var side = i % 2 == 0 ? 1f : -1f;
            point.Transform.LocalPosition = new Vector3(side * (3.6f + (i / 2 * 1.6f)), -4.6f, 0f);
            return point.Transform;
        }).ToArray();

        var line = new SceneObject("PsColLine", camera) { Tag = PsCol.BurstTag };
        line.Transform.LocalPosition = new Vector3(0f, 2.4f, 0f);
        var box = line.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(40f, 0.4f);
        box.IsTrigger = true;
        return effect;
    }

    private static SceneObject BuildRocket()
    {
        var rocket = new SceneObject("Rocket");
        var body = rocket.AddComponent<Rigidbody2D>();
        body.Mass = 1f;
        var collider = rocket.AddComponent<CircleCollider2D>();
        collider.Radius = 0.15f;
        collider.IsTrigger = true;

        var trail = Emitter(rocket, "Trail", FlowUiArt.Spark);
        trail.Looping = true;
        trail.PlayOnAwake = true;
        trail.EmissionRate = 60f;
        trail.StartLifetime = 0.4f;
        trail.StartSpeed = 0.3f;
        trail.StartSize = 0.28f;
        trail.StartColor = Color.FromHex("#FFE066");
        trail.StartColor2 = Color.FromHex("#FF9F43");
        trail.ShapeRadius = 0.05f;

        var pop = Emitter(rocket, "Pop", FlowUiArt.Star);
        pop.Looping = false;
        pop.PlayOnAwake = false;
        pop.Bursts.Add(new ParticleBurst(0f, 16));
        pop.StartLifetimeMin = 0.5f;
        pop.StartLifetimeMax = 0.9f;
        pop.StartSpeedMin = 2f;
        pop.StartSpeedMax = 4.5f;
        pop.StartSizeMin = 0.25f;
        pop.StartSizeMax = 0.45f;
        pop.ColorOverLifeEnd = new Color(1f, 1f, 1f, 0f);

        rocket.AddComponent<PsCol>()._psArr = new[] { trail, pop };
        rocket.AddComponent<DestoryItself>();
        return rocket;
    }

    private static ParticleSystem Burst(SceneObject camera, string name, string sprite, int count, Vector2 size, Color a, Color b, float speedMin, float speedMax)
    {
        var obj = new SceneObject(name, camera);
        obj.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var ps = Emitter(obj, name, sprite, attach: false);
        ps.Looping = false;
        ps.PlayOnAwake = false;
        ps.EmissionRate = 0f;
        ps.Duration = 1f;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        ps.StartLifetimeMin = 1.2f;
        ps.StartLifetimeMax = 2f;
        ps.StartSpeedMin = speedMin;
        ps.StartSpeedMax = speedMax;
        ps.StartSizeMin = size.X;
        ps.StartSizeMax = size.Y;
        ps.StartColor = a;
        ps.StartColor2 = b;
        ps.GravityModifier = 0.8f;
        ps.Drag = 1.5f;
        ps.ShapeRadius = 0.4f;
        ps.ColorOverLifeEnd = new Color(1f, 1f, 1f, 0f);
        return ps;
    }

    private static ParticleSystem Emitter(SceneObject owner, string name, string sprite, bool attach = true)
    {
        var host = attach ? new SceneObject(name, owner) : owner;
        var ps = host.AddComponent<ParticleSystem>();
        ps.Sprite = ArtCatalog.GetSprite(sprite);
        ps.SortingLayerName = "Front";
        ps.SortingOrder = 800;
        return ps;
    }
}
