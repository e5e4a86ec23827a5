/*
 * Sets up the soy milk boiling scene: backdrop, fire controls, pot and stove flame. Build first
 * adds the scene loader and the phase template, whose HUD the fire controls need, then configures
 * the controller and gives it one template per heat stop. BuildPot and BuildFire come last;
 * BuildFire takes the controller because the knob calls its OpenFire. PotPosition is the shared
 * anchor from which the milk's surface, steam, froth, flame and the bottle's pouring place are
 * derived.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.kitchen;
using AnimalDiner.Game.art.tofu;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.cooking.noodles;
using AnimalDiner.Game.cooking.tofu;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.scenes.tofu;

/// <summary>
/// "煮豆浆": the soy milk boils on the fire (nothing to place). Three heat stops bring, in order, the fan and
/// thermometer to cool it, the coagulant bottle to set it, and the foam to skim off with the scoop.
/// </summary>
public static partial class BoilSoyMilkScene
{
    public const string Name = SceneNames.BoilSoyMilk;
    /// <summary>
    /// Set on the pot in BuildPot and searched for by the coagulant bottle.
    /// </summary>
    public const string PanTag = "Pan";
    public const string BubbleTag = "Bubble";

    /// <summary>Layer of the scoop's touch area, so it is picked over the pot and the foam.</summary>
    public const int ToolLayer = 8;

    /// <summary>
    /// The stove sprite in Build repeats the x of -1.2 as a plain number, so it has to be moved by
    /// hand along with this.
    /// </summary>
    public static readonly Vector3 PotPosition = new(-1.2f, -0.3f, 0);
    public static readonly Vector3 KnobPosition = new(-4.9f, -4.3f, 0);

    /// <summary>The milk's surface in the world, where the curd shows and the foam gathers.</summary>
    public static Vector3 Surface => PotPosition + new Vector3(0, 1.2f, 0);

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        SceneLoaderSetup.Add(scene);
        var phase = PhaseSceneTemplate.Add(scene);

        SceneKit.Sprite("墙", KitchenBackdropArt.Wall, Vector3.Zero, layer: "Background");
        SceneKit.Sprite("台面", KitchenBackdropArt.Counter, new Vector3(0, -3.9f, 0), -10);
        SceneKit.Sprite("灶台", WokArt.Stove, new Vector3(-1.2f, -3.7f, 0), -5);

        var controller = new SceneObject("CookDumpling_WorkProgress").AddComponent<CookDumpling_WorkProgress>();
        var fire = new SceneObject("CookDumpling_FireProgress").AddComponent<CookDumpling_FireProgress>();
        // One tuple per heat stop. The first values 3, 6 and 9 rise in order and stay below the
        // maxProgress of 12 set next, so adjust them together.
        FireControlsSetup.Add(phase.Hud.SceneObject, controller, fire, (3f, 2), (6f, 3), (9f, 1));
        controller.dumplingCount = 0;
        controller.maxProgress = 12f;
        controller.cookSpeed = 1f;
        // Passes the building methods themselves, not finished objects. The index decides the
        // order of the stops: 0 cools, 1 sets the milk, 2 skims.
        controller.phaseData[0].prefSoy = new ObjectTemplate("冷却", CoolingGroup);
        controller.phaseData[1].prefSoy = new ObjectTemplate("凝固剂", CoagulantBottle);
        controller.phaseData[2].prefSoy = new ObjectTemplate("撇浮沫", SkimmingGroup);

        BuildPot();
        BuildFire(controller);
    }

    /// <summary>Little white bubbles popping on the milk while it boils.</summary>
    private static readonly ParticlePreset Froth = new()
    {
        Sprite = SoyPotArt.Powder,
        PlayOnAwake = false,
        EmissionRate = 10,
        Lifetime = (0.3f, 0.6f),
        Speed = (0.05f, 0.2f),
        Size = (0.25f, 0.45f),
        ColorOverLife = (Color.White, Color.White.WithAlpha(0)),
        ShapeRadius = 2.2f,
        Arc = 20,
        SortingOrder = 13,
    };

    /// <summary>
    /// Builds the pot in layers: skeleton at 10, curd at 11, the pot's front at 12, with froth at
    /// 13 above them. The front therefore hides the lower part of the curd, and the foam stays
    /// visible.
    /// </summary>
    private static void BuildPot()
    {
        var potObj = new SceneObject("豆浆锅") { Tag = PanTag };
        potObj.Transform.Position = PotPosition;
        var bone = potObj.AddComponent<SkeletalAnimation>().Setup(TofuSkeletons.Pot());
        bone.SortingOrder = 10;
        var area = potObj.AddComponent<CircleCollider2D>();
        area.Radius = 2.6f;
        // Raises the area's centre to world y 0.5, so that it covers the milk's surface at 0.9 as
        // well as the pot's body.
        area.Offset = new Vector2(0, 0.8f);
        area.IsTrigger = true;

        // The skeleton has to contain bones named "pot" and "milk"; a missing one fails here with
        // a null reference. Sprites hung on a bone follow its movement.
        var potBone = bone.FindBone("pot")!.SceneObject;
        SceneKit.Sprite("锅身", SoyPotArt.PotFront, new Vector3(0, 0, 0), 12, potBone);
        var curd = SceneKit.Sprite("豆腐花", SoyPotArt.Curd, Vector3.Zero, 11, bone.FindBone("milk")!.SceneObject);
        var pan = potObj.AddComponent<CookSoyBean_Pan>();
        pan.bonePan = bone;
        // Gives the pan the material of the curd sprite, through which it can change how the curd
        // looks; the sprite must exist first.
        pan.mat = curd.Material;

        // The with expression makes a changed copy, so the shared steam preset keeps its own
        // radius and arc. Steam and froth get no parent and stay at these world positions, y 1.3
        // and 0.9, even if the pot moves.
        var steam = SceneKit.Particles("蒸汽", ParticlePreset.Steam with { ShapeRadius = 2f, Arc = 30 }, Surface + new Vector3(0, 0.4f, 0));
        var froth = SceneKit.Particles("沸腾", Froth, Surface);
        var look = potObj.AddComponent<SoyMilkSteamLook>();
        look.steam = steam;
        look.froth = froth;
    }

    /// <summary>
    /// Puts the flame under the pot, sharing its x, and makes the knob that lights it.
    /// </summary>
    private static void BuildFire(CookDumpling_WorkProgress controller)
    {
        var flameObj = SceneKit.Particles("火", ParticlePreset.StoveFlame, new Vector3(PotPosition.X, -2.4f, 0)).SceneObject;
        flameObj.AddComponent<FryNoodle_OpenFire>();
        flameObj.AddComponent<FlameLook>();

        var knob = new SceneObject("开关");
        knob.Transform.Position = KnobPosition;
        var knobArt = knob.AddComponent<SpriteRenderer>();
        knobArt.Sprite = ArtCatalog.GetSprite(WokArt.Knob);
        knobArt.SortingOrder = 2;
        knob.AddComponent<CircleCollider2D>().Radius = 0.7f;
        // Bound to this very controller, so the knob must be built with the one that Build
        // configured.
        knob.AddComponent<WorldButton>().onClick = controller.OpenFire;
        knob.AddComponent<FingerAtStart>().offset = new Vector2(0.5f, -0.5f);
    }
}
