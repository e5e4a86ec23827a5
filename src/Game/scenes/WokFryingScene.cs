/*
 * Builds the noodle-frying scene by creating its objects and wiring them together. Build adds the
 * shared scene parts and backdrop, creates the controller, has BuildWok make everything around the
 * pan, then adds the fire controls and the three portions. Pressing a portion sends it to the "锅中"
 * object that BuildWok hangs on the pan bone. The controller also receives the vegetable and toss
 * templates, whose methods are in the other part of this class. Several objects are found by name,
 * so renaming one means changing its lookup too.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.kitchen;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.cooking.noodles;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.scenes;

/// <summary>
/// "炒面条": three bowls of noodles tapped into the wok, the fire knob "开关", the heat gauge with plus and
/// minus, and two heat stops: vegetables dragged into the wok, then tossing the wok.
/// </summary>
public static partial class WokFryingScene
{
    public const string Name = SceneNames.FryNoodles;
    public const string PanTag = "Pan";

    /// <summary>Layer of the toss tool's touch area, so only it is picked over the wok.</summary>
    public const int ToolLayer = 8;

    /// <summary>
    /// The wok, its smoke, the toss area and the vegetable landing points are computed from this.
    /// The stove picture and the flame's height have their own numbers and must be moved by hand.
    /// </summary>
    public static readonly Vector3 WokPosition = new(-1.2f, -0.3f, 0);
    public static readonly Vector3 KnobPosition = new(-4.9f, -4.3f, 0);
    /// <summary>
    /// One bowl and one portion are made for each entry, and the length also becomes the
    /// controller's dumplingCount.
    /// </summary>
    public static readonly Vector3[] PortionPositions = { new(7.6f, 2.3f, 0), new(7.6f, 0.2f, 0), new(7.6f, -1.9f, 0) };
    /// <summary>The vegetable bowl waits right of the heat panel and left of the plus button, clear of both.</summary>
    public static readonly Vector3 VeggiePosition = new(3.3f, 2.6f, 0);

    /// <summary>
    /// GameScenes turns this method into an Action&lt;Scene&gt;, so it must stay static with a
    /// single Scene parameter, and the class must stay in GameScenes.Builders to be registered.
    /// </summary>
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
        BuildWok(controller);
        FireControlsSetup.Add(phase.Hud.SceneObject, controller, fire, (4f, 3), (8f, 2));

        controller.dumplingCount = PortionPositions.Length;
        controller.maxProgress = 12f;
        controller.cookSpeed = 1f;
        controller.IsPlayAudioEffect = true;
        // phaseData is indexed without a check, so it must hold at least two entries by this
        // point.
        controller.phaseData[0].prefSoy = new ObjectTemplate("蔬菜", Veggies);
        controller.phaseData[1].prefSoy = new ObjectTemplate("翻锅", TossTool);

        // BuildWok creates this object, so the lookup only succeeds after that call; the portions
        // below need it as their destination.
        var wokCentre = SceneObject.Find("锅中")!;
        for (var i = 0; i < PortionPositions.Length; i++)
        {
            var bowl = new SceneObject("面碗" + (i + 1));
            bowl.Transform.Position = PortionPositions[i];
            bowl.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1);
            // Back at order 3, noodles at 20 and front rim at 30 make the heap look as if it sits
            // inside the bowl. The heap is not a child of the bowl, so the bowl stays behind when
            // the portion moves.
            SceneKit.Sprite("碗里", NoodleMachineArt.BowlBack, new Vector3(0, 0.4f, 0), 3, bowl);
            SceneKit.Sprite("碗边", NoodleMachineArt.BowlFront, new Vector3(0, -0.05f, 0), 30, bowl);

            var portion = new SceneObject("面条" + (i + 1));
            portion.Transform.Position = PortionPositions[i] + new Vector3(0, 0.45f, 0);
            var heap = portion.AddComponent<SpriteRenderer>();
            heap.Sprite = ArtCatalog.GetSprite(WokArt.NoodleHeap);
            heap.SortingOrder = 20;
            portion.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
            portion.AddComponent<CircleCollider2D>().Radius = 1.3f;
            var food = portion.AddComponent<CookDumpling_Dumpling>();
            food.destroyOnDest = true;
            food.button = portion.AddComponent<WorldButton>();
            var dest = wokCentre;
            // food and dest are declared inside the loop, so each handler moves its own portion
            // rather than the last one.
            food.button.onClick = () => food.MoveTo(dest);
        }

        var enter = new SceneObject("CookDumpling_Enter");
        enter.Transform.Position = PortionPositions[0];
        enter.AddComponent<CookDumpling_Enter>();
    }

    /// <summary>
    /// Needs the controller to exist already, because the knob's click is bound straight to its
    /// OpenFire method.
    /// </summary>
    private static void BuildWok(CookDumpling_WorkProgress controller)
    {
        var flameObj = SceneKit.Particles("火", ParticlePreset.StoveFlame, new Vector3(WokPosition.X, -2.4f, 0)).SceneObject;
        flameObj.AddComponent<FryNoodle_OpenFire>();
        flameObj.AddComponent<FlameLook>();

        var wok = new SceneObject("炒锅");
        wok.Transform.Position = WokPosition;
        wok.Tag = PanTag;
        var pan = wok.AddComponent<SkeletalAnimation>().Setup(KitchenSkeletons.Wok());
        pan.SortingOrder = 10;
        pan.AutoPlay = "Idle_Noodle";
        wok.AddComponent<FryNoodle_Pan>();
        // This trigger circle, together with the tag above, is what the dragged vegetable bowl is
        // set to hit.
        var area = wok.AddComponent<CircleCollider2D>();
        area.Radius = 2.4f;
        area.IsTrigger = true;

        // A child of the pan bone, so the destination follows the pan when the skeleton moves. Its
        // offset equals that of the noodles below, so portions arrive at the noodles' origin.
        var centre = new SceneObject("锅中", pan.FindBone("pan")!.SceneObject);
        centre.Transform.LocalPosition = new Vector3(0, 0.55f, 0);

        var noodlesObj = new SceneObject("锅里的面", pan.FindBone("pan")!.SceneObject);
        noodlesObj.Transform.LocalPosition = new Vector3(0, 0.55f, 0);
        var noodles = noodlesObj.AddComponent<SkeletalAnimation>().Setup(KitchenSkeletons.WokNoodles());
        // Order 12 puts the noodles over the pan at 10 and under the vegetable pieces at 14 and
        // 15.
        noodles.SortingOrder = 12;
        noodles.AutoPlay = "Sizzle";
        var fry = noodlesObj.AddComponent<FryNoodle_FryFood>();
        fry.bone = noodles;
        fry.mr = noodles.GetSlot("焦面")!.Renderer;
        // The toss rises to y 1.9 at time 0.25 and ends where it began, at y 0.55 with no
        // rotation. That height repeats the noodles' local position, so change both together or
        // they will jump when the clip starts.
        fry.animationRoll = noodlesObj.AddComponent<ClipAnimation>().AddClip(
            new AnimationClip("翻面")
                .Position(string.Empty, (0f, 0f, 0.55f), (0.25f, -0.2f, 1.9f), (0.5f, 0.1f, 0.9f), (0.65f, 0f, 0.55f))
                .Rotation(string.Empty, (0f, 0f), (0.25f, 25f), (0.5f, -8f), (0.65f, 0f)));
        var pile = noodlesObj.AddComponent<PileOnArrival>();
        pile.bone = noodles;
        // Three slot names for the three portions; keep this list in step with PortionPositions.
        pile.slots = new[] { "面1", "面2", "面3" };

        // Not played on creation and not looping, so each play is one short puff: a rate of 50
        // over 0.5 seconds gives about 25 particles.
        var smoke = SceneKit.Steam("Ef_Smoke", WokPosition + new Vector3(0, 0.9f, 0), playOnAwake: false);
        smoke.Looping = false;
        smoke.Duration = 0.5f;
        smoke.EmissionRate = 50;
        smoke.StartSpeedMin = 1.2f;
        smoke.StartSpeedMax = 2.2f;
        smoke.ShapeRadius = 1.6f;
        smoke.SceneObject.AddComponent<Ef_Smoke>();
        SceneKit.Steam("锅气", WokPosition + new Vector3(0, 1f, 0)).EmissionRate = 3;

        var knob = new SceneObject("开关");
        knob.Transform.Position = KnobPosition;
        var knobArt = knob.AddComponent<SpriteRenderer>();
        knobArt.Sprite = ArtCatalog.GetSprite(WokArt.Knob);
        knobArt.SortingOrder = 2;
        knob.AddComponent<CircleCollider2D>().Radius = 0.7f;
        knob.AddComponent<WorldButton>().onClick = controller.OpenFire;
    }
}
