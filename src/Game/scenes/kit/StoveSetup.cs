using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.kitchen;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.cooking.noodles;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.scenes.kit;

/// <summary>The burner's flame, which lights, widens and narrows with the fire, and the fire switch "开关" that lights it.</summary>
public static class StoveSetup
{
    /// <summary>The name the cooking controller looks for to point at the switch.</summary>
    public const string SwitchName = "开关";

    /// <summary>A flame under a pan whose burner centre is at <paramref name="position"/>.</summary>
    public static ParticleSystem Flame(Vector3 position)
    {
        var flame = SceneKit.Particles("火", new ParticlePreset
        {
            Sprite = KitchenBackdropArt.FlameDrop,
            PlayOnAwake = false,
            ShapeRadius = 1f,
            Arc = 170,
            ArcCenter = 90,
            Lifetime = (0.35f, 0.6f),
            SizeOverLife = (1f, 0.3f),
            StartColor = (new Color(1f, 0.85f, 0.3f), new Color(1f, 0.5f, 0.15f)),
            ColorOverLife = (Color.White, new Color(1f, 0.3f, 0.1f, 0f)),
            SortingOrder = 5,
        }, position);
        flame.SceneObject.AddComponent<FryNoodle_OpenFire>();
        flame.SceneObject.AddComponent<FlameLook>();
        return flame;
    }

    /// <summary>The fire switch: a knob at <paramref name="position"/> whose tap lights the controller's fire.</summary>
    public static SceneObject Switch(CookDumpling_WorkProgress controller, Vector3 position)
    {
        var knob = SceneKit.Sprite(SwitchName, WokArt.Knob, position, 2).SceneObject;
        knob.AddComponent<CircleCollider2D>().Radius = 0.7f;
        knob.AddComponent<WorldButton>().onClick = controller.OpenFire;
        return knob;
    }
}
