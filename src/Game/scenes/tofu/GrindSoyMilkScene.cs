/*
 * Sets up the blender scene, in which beans are ground while the blender is held. Build places the
 * backdrop, then BuildBlender makes the machine with its contents and BuildBars makes the blending
 * and charge bars. The blender component receives Lid as a template for the loose cover, and that
 * cover finds its way back through BlenderTag. BlendedMilkLook holds the blade, beans, milk and
 * splash and reads the blender to drive them.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.kitchen;
using AnimalDiner.Game.art.tofu;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.cooking.cutboard;
using AnimalDiner.Game.cooking.tofu;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.scenes.tofu;

/// <summary>
/// "磨豆浆": press and hold the blender to grind the soaked beans into milk; the charge bar warns before the lid
/// blows off, and a blown lid has to be put back before blending goes on.
/// </summary>
public static class GrindSoyMilkScene
{
    public const string Name = SceneNames.GrindSoyMilk;
    /// <summary>
    /// Links the two ends of putting the lid back: set on the blender and used as the lid's hitTag.
    /// </summary>
    public const string BlenderTag = "Blender";

    /// <summary>The scene's prompt, spoken as it starts.</summary>
    public const string Voice = "按住搅拌机把黄豆磨成豆浆";

    public static readonly Vector3 BlenderPosition = new(-1.6f, -0.15f, 0);
    /// <summary>
    /// Spot on the counter where the loose lid appears. With its radius of 1.1 it reaches left to x
    /// 3.5, well clear of the blender's area, which ends at x 0.1, so it does not count as put back
    /// at once.
    /// </summary>
    public static readonly Vector3 LidPosition = new(4.6f, -2.3f, 0);

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        SceneLoaderSetup.Add(scene);
        PhaseSceneTemplate.Add(scene);

        SceneKit.Sprite("墙", KitchenBackdropArt.Wall, Vector3.Zero, layer: "Background");
        SceneKit.Sprite("台面", KitchenBackdropArt.Counter, new Vector3(0, -3.9f, 0), -10);
        SceneKit.Sprite("豆子碗", BlenderArt.BeanBowl, new Vector3(-6.4f, -2.5f, 0), 5);

        BuildBlender();
        BuildBars();
        new SceneObject("Voice").AddComponent<VoiceOnFirstFrame>().voiceName = Voice;
    }

    /// <summary>
    /// Builds the machine and wires its two components: MakeBean_Blender for the pressing,
    /// BlendedMilkLook for what shows in the jar.
    /// </summary>
    private static void BuildBlender()
    {
        var obj = new SceneObject("料理机") { Tag = BlenderTag };
        obj.Transform.Position = BlenderPosition;
        // One area for two jobs: the finger presses it, and the loose lid is dropped on it. It
        // spans x -3.3 to 0.1 and y -2.85 to 2.55.
        var area = obj.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(3.4f, 5.4f);
        area.IsTrigger = true;
        var bone = obj.AddComponent<SkeletalAnimation>().Setup(TofuSkeletons.Blender());
        bone.SortingOrder = 20;

        // Throws when the skeleton has no bone named "jar". The contents hang on this bone so that
        // they move with the jar.
        var jar = bone.FindBone("jar")!.SceneObject;
        var look = obj.AddComponent<BlendedMilkLook>();
        // Drawn from back to front as beans 17, blade 18, milk 19 and then the skeleton at 20,
        // which puts the jar in front of its contents. The blade is handed over as a transform,
        // the other two as renderers.
        look.blade = SceneKit.Sprite("刀片", BlenderArt.Blade, new Vector3(0, -1.25f, 0), 18, jar).Transform;
        look.beans = SceneKit.Sprite("豆子", BlenderArt.Beans, new Vector3(0, -0.55f, 0), 17, jar);
        look.milk = SceneKit.Sprite("豆浆", BlenderArt.Milk, new Vector3(0, -1.65f, 0), 19, jar);

        var blender = obj.AddComponent<MakeBean_Blender>();
        blender.objTouch = obj;
        blender.bone = bone;
        blender.prefCover = new ObjectTemplate("盖子", Lid);
        look.blender = blender;
        // Placed near the top of the jar, at y 1.85, without a parent. Splash has no steady
        // emission, just a burst of 24 drops, and does not play on awake, so the look component
        // has to start it.
        look.splash = SceneKit.Particles("溅出", Splash, BlenderPosition + new Vector3(0, 2f, 0));
    }

    /// <summary>Milk drops thrown up and out of the jar when the lid blows.</summary>
    private static readonly ParticlePreset Splash = new()
    {
        Sprite = BlenderArt.Drop,
        PlayOnAwake = false,
        Looping = false,
        Duration = 0.25f,
        EmissionRate = 0,
        Bursts = new[] { new ParticleBurst(0f, 24) },
        Lifetime = (0.6f, 1f),
        Speed = (3f, 6f),
        Size = (0.25f, 0.45f),
        Arc = 120,
        ArcCenter = 90,
        ShapeRadius = 0.6f,
        Gravity = 1f,
        SortingOrder = 45,
    };

    /// <summary>
    /// Template method for the blown-off lid. It sets up a complete draggable object, touch area,
    /// body and behaviour, on the o it is given.
    /// </summary>
    private static void Lid(SceneObject o)
    {
        o.Transform.Position = LidPosition;
        var sr = o.AddComponent<SpriteRenderer>();
        sr.Sprite = ArtCatalog.GetSprite(BlenderArt.Lid);
        sr.SortingOrder = 40;
        var area = o.AddComponent<CircleCollider2D>();
        area.Radius = 1.1f;
        area.IsTrigger = true;
        // A kinematic body is moved by code rather than by gravity, so the lid stays where it is
        // put or dragged.
        o.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var lid = o.AddComponent<MakeBean_BlenderCover>();
        lid.objTouch = o;
        lid.hitTag = BlenderTag;

        // it lands with a little bounce
        var land = o.AddComponent<ClipAnimation>();
        // Grows from 0.2 to 1.15 of its size in 0.2 s and settles at 1 by 0.35 s. The last key
        // must stay 1, or the lid keeps the wrong size.
        land.AddClip(new AnimationClip("落下").Scale(string.Empty, (0f, 0.2f), (0.2f, 1.15f), (0.35f, 1f)));
        land.PlayAutomatically = true;
    }

    /// <summary>
    /// Builds each bar as a frame with a fill one step above it, and gives the fill's renderer to
    /// the component that shows the value.
    /// </summary>
    private static void BuildBars()
    {
        // the blending bar across the top: beans on the left, milk on the right
        SceneKit.Sprite("磨豆进度框", BlenderArt.BarFrame, new Vector3(0, 4.3f, 0), 50);
        // The fill is anchored 4 units left of the frame's centre, at the bean end, so that
        // progress runs towards the milk icon. Frame, fill and icons share y 4.3 and have to be
        // moved together.
        var fill = SceneKit.Sprite("磨豆进度", BlenderArt.BarFill, new Vector3(-4f, 4.3f, 0), 51);
        new SceneObject("MakeBean_Progress").AddComponent<MakeBean_Progress>().sr = fill;
        SceneKit.Sprite("豆", BlenderArt.BeanIcon, new Vector3(-4.9f, 4.3f, 0), 52);
        SceneKit.Sprite("奶", BlenderArt.MilkIcon, new Vector3(4.9f, 4.3f, 0), 52);

        // the charge bar beside the jar: red means the lid is about to blow
        var chargeAt = new Vector3(BlenderPosition.X + 4.1f, 1.6f, 0);
        SceneKit.Sprite("充能框", BlenderArt.ChargeFrame, chargeAt, 50);
        // The charge bar follows the blender's x: its centre is at 2.5, the fill starts at 0.75
        // and the bolt sits at 0.25, just outside the blender's touch area, which ends at 0.1.
        var charge = SceneKit.Sprite("充能", BlenderArt.ChargeFill, chargeAt - new Vector3(1.75f, 0, 0), 51);
        new SceneObject("UI_Charge").AddComponent<UI_Charge>().sr = charge;
        SceneKit.Sprite("电", BlenderArt.BoltIcon, chargeAt - new Vector3(2.25f, 0, 0), 52, scale: 0.8f);
    }
}
