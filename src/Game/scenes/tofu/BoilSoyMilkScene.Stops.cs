/*
 * Builds what appears at the three heat stops of the boiling milk. Build hands CoolingGroup,
 * CoagulantBottle and SkimmingGroup to the controller's phaseData as templates, and each of them
 * fills the object o it receives with sprites, touch areas and the component that runs the step.
 * Tags tie the tools to their targets: the bottle looks for PanTag, which BuildPot puts on the
 * pot, and the scoop for BubbleTag, set on the foam here. Transform.Position takes world
 * coordinates, while LocalPosition is relative to the parent.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.tofu;
using AnimalDiner.Game.cooking.tofu;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.scenes.tofu;

/// <summary>The templates of the three heat stops: cooling, coagulant, skimming.</summary>
public static partial class BoilSoyMilkScene
{
    public static readonly Vector3 ThermometerPosition = new(3.4f, 0.4f, 0);
    public static readonly Vector3 FanPosition = new(-6.3f, 0.6f, 0);
    public static readonly Vector3 BottlePosition = new(-7.6f, -1.1f, 0);
    public static readonly Vector3 ScoopPosition = new(-6.9f, -0.6f, 0);

    /// <summary>Where the foam gathers on the milk.</summary>
    public static readonly Vector3[] BubbleSpots = { Surface + new Vector3(-1.6f, 0.1f, 0), Surface + new Vector3(0.1f, -0.1f, 0), Surface + new Vector3(1.6f, 0.15f, 0) };

    /// <summary>
    /// Top of the thermometer's scale. CoolingGroup uses it both for the component and for placing
    /// the goal mark, so the two stay in step when it changes.
    /// </summary>
    private const float MaxTemperature = 10f;
    /// <summary>
    /// Has to lie between 0 and MaxTemperature, or the goal mark leaves the scale.
    /// </summary>
    private const float DoneTemperature = 4f;

    /// <summary>Puffs of air from the fan, blowing right over the pot.</summary>
    private static readonly ParticlePreset Breeze = new()
    {
        Sprite = SoyPotArt.Breeze,
        PlayOnAwake = false,
        EmissionRate = 8,
        ArcCenter = 0,
        Arc = 20,
        ShapeRadius = 0.6f,
        Speed = (3f, 4f),
        Lifetime = (0.6f, 0.9f),
        Size = (0.8f, 1.1f),
        ColorOverLife = (Color.White.WithAlpha(0.9f), Color.White.WithAlpha(0f)),
        SortingOrder = 29,
    };

    /// <summary>The coagulant falling from the bottle's mouth into the milk.</summary>
    private static readonly ParticlePreset Powder = new()
    {
        Sprite = SoyPotArt.Powder,
        PlayOnAwake = false,
        Looping = false,
        Duration = 1.1f,
        EmissionRate = 40,
        ArcCenter = 270,
        Arc = 25,
        ShapeRadius = 0.1f,
        Speed = (1f, 2f),
        Gravity = 0.6f,
        Lifetime = (0.4f, 0.5f),
        Size = (0.15f, 0.3f),
        SortingOrder = 39,
    };

    /// <summary>The thermometer (the group's root, which the controller removes) and the fan beside the pot.</summary>
    private static void CoolingGroup(SceneObject o)
    {
        // The root is placed before the fan is added. The fan is a child of this root but is given
        // a world position, so moving the root afterwards would carry the fan away from
        // FanPosition.
        o.Transform.Position = ThermometerPosition;
        SceneKit.Sprite("温度计", SoyPotArt.ThermoFrame, Vector3.Zero, 30, o);
        var fill = SceneKit.Sprite("水银", SoyPotArt.ThermoFill, new Vector3(0, -1.42f, 0), 31, o);
        // Height of the goal mark above the foot of the column, which is 3.3 units long at full
        // scale: 4 / 10 * 3.3 = 1.32. Added to the foot at -1.42, the mark sits at y -0.10, so the
        // foot must stay the same for fill and mark.
        var goal = DoneTemperature / MaxTemperature * 3.3f;
        SceneKit.Sprite("目标温度", SoyPotArt.ThermoGoal, new Vector3(0.75f, -1.42f + goal, 0), 32, o);
        var thermometer = o.AddComponent<CookSoyBean_Thermometer>();
        thermometer.sr = fill;
        thermometer.maxProgress = MaxTemperature;
        thermometer.destProgress = DoneTemperature;

        var fanObj = new SceneObject("风扇", o);
        fanObj.Transform.Position = FanPosition;
        var bone = fanObj.AddComponent<SkeletalAnimation>().Setup(TofuSkeletons.Fan());
        bone.SortingOrder = 30;
        var area = fanObj.AddComponent<CircleCollider2D>();
        area.Radius = 1.5f;
        area.Offset = new Vector2(0, 0.35f);
        var fan = fanObj.AddComponent<CookSoyBean_Fan>();
        fan.objTouch = fanObj;
        fan.bone = bone;
        // Limits for the fan's height; its starting height of 0.6 lies between them.
        fan.minY = -0.6f;
        fan.maxY = 2.6f;

        var wind = SceneKit.Particles("风", Breeze, Vector3.Zero, fanObj);
        // Level with the centre of the touch area, and to the right of the fan at about world x
        // -5.1. Puffs fly 1.8 to 3.6 units (3 * 0.6 to 4 * 0.9) and so fade out at about x -3.3 to
        // -1.5, over the pot.
        wind.Transform.LocalPosition = new Vector3(1.2f, 0.35f, 0);
        // Breeze does not play on awake, so this component gets both the fan and the particles to
        // link the wind to the fan.
        var look = fanObj.AddComponent<FanBreezeLook>();
        look.fan = fan;
        look.breeze = wind;
    }

    /// <summary>The coagulant bottle on the counter; it pours from above the pot.</summary>
    private static void CoagulantBottle(SceneObject o)
    {
        o.Transform.Position = BottlePosition;
        // The bottle's picture hangs on its own child so that the pouring clip can tilt it without
        // turning the root, its touch area or the powder. The clip finds this child by name, so
        // both names must stay equal.
        var body = new SceneObject("瓶身", o);
        SceneKit.Sprite("瓶", SoyPotArt.Bottle, Vector3.Zero, 40, body);
        var area = o.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(1.6f, 2.6f);
        area.IsTrigger = true;
        o.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var bottle = o.AddComponent<CookSoyBean_Glucose>();
        bottle.objTouch = o;
        bottle.hitTag = PanTag;
        // Pouring place above the pot, at (0.1, 2.9) with the pot at (-1.2, -0.3). It lies right
        // of the middle because the tilted bottle reaches to the left.
        var pull = PotPosition + new Vector3(1.3f, 3.2f, 0);
        bottle.pullPos = new Vector2(pull.X, pull.Y);
        // Tips to 110 degrees in 0.3 s, holds until 1.4 s and is upright again at 1.7 s. The hold
        // lasts 1.1 s, the same as the Duration of Powder, so change both together.
        bottle.animationSoyBottle = o.AddComponent<ClipAnimation>().AddClip(
            new AnimationClip("倒凝固剂").Rotation("瓶身", (0f, 0f), (0.3f, 110f), (1.4f, 110f), (1.7f, 0f)));

        var powder = SceneKit.Particles("粉末", Powder, Vector3.Zero, o);
        // Where the mouth ends up when tilted: a point 1.3 above the centre, turned by 110
        // degrees, lands near (-1.2, -0.45). From the pouring place that is world x -1.1, almost
        // the middle of the milk.
        powder.Transform.LocalPosition = new Vector3(-1.2f, -0.45f, 0);
        bottle.psEffect = powder;
    }

    /// <summary>Three bubbles of foam on the milk and the scoop on the counter.</summary>
    private static void SkimmingGroup(SceneObject o)
    {
        // The index only serves to number the names from 1; the amount of foam follows the length
        // of BubbleSpots.
        foreach (var (spot, i) in BubbleSpots.Select((s, i) => (s, i)))
        {
            var b = new SceneObject("泡泡" + (i + 1), o) { Tag = BubbleTag };
            b.Transform.Position = spot;
            var bone = b.AddComponent<SkeletalAnimation>().Setup(TofuSkeletons.Bubble());
            // In front of the froth (13), the pot's front (12) and the curd (11).
            bone.SortingOrder = 14;
            var area = b.AddComponent<CircleCollider2D>();
            area.Radius = 0.55f;
            area.IsTrigger = true;
            b.AddComponent<CookSoyBean_Bubble>();
        }

        var scoopObj = new SceneObject("勺子", o);
        scoopObj.Transform.Position = ScoopPosition;
        SceneKit.Sprite("勺", SoyPotArt.Skimmer, new Vector3(-0.3f, -0.18f, 0), 45, scoopObj);
        var bowl = scoopObj.AddComponent<CircleCollider2D>();
        bowl.Radius = 0.35f;
        // Shifts the small area that meets the foam by the negative of the scoop's own offset, so
        // the two cancel out and must keep using the same constant.
        bowl.Offset = -CookSoyBean_Scoop.ScoopOffset;
        bowl.IsTrigger = true;
        scoopObj.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;

        // The touch area for the finger is a separate child on ToolLayer, much larger (1.4) than
        // the bowl that meets the foam (0.35). The mask below limits picking to that layer, so
        // foam or pot under the finger does not get in the way.
        var handle = new SceneObject("勺柄", scoopObj) { Layer = ToolLayer };
        handle.Transform.LocalPosition = new Vector3(-0.3f, -0.18f, 0);
        var grip = handle.AddComponent<CircleCollider2D>();
        grip.Radius = 1.4f;
        grip.IsTrigger = true;

        var scoop = scoopObj.AddComponent<CookSoyBean_Scoop>();
        scoop.objTouch = handle;
        scoop.mask = LayerMask.Of(ToolLayer);
        scoop.hitTag = BubbleTag;
        // Starts and ends at 0 degrees, so repeated scoops follow on without a jump.
        scoop.animationScoop = scoopObj.AddComponent<ClipAnimation>().AddClip(
            new AnimationClip("舀").Rotation(string.Empty, (0f, 0f), (0.15f, -18f), (0.35f, 12f), (0.5f, 0f)));
    }
}
