using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Game.art.kitchen;
using AnimalDiner.Game.art.pineapple;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.cooking.noodles;
using AnimalDiner.Game.cooking.pineapple;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.scenes.pineapple;

/// <summary>
/// "炒凤梨馅": the chopped pineapple in a pan on the stove, nothing to place. The knob lights the fire; at the
/// first heat stop a ladle of maltose is dragged onto the pan, at the second the filling is stirred round until
/// it has cooked down to a thick amber jam.
/// </summary>
public static class PineappleFryScene
{
    public const string Name = SceneNames.FryPineappleFilling;
    public const string PanTag = "Pan";

    /// <summary>Layer of the stirring tool's touch area, so only it is picked over the pan.</summary>
    public const int ToolLayer = 8;

    public static readonly Vector3 PanPosition = new(0.5f, -0.9f, 0);

    /// <summary>The stirring finger of the hint circles (0.5, 0); the stir is measured round the same point.</summary>
    public static readonly Vector3 StirCentre = new(0.5f, 0f, 0);

    public static readonly Vector3 KnobPosition = new(-3.2f, -4.3f, 0);
    public static readonly Vector3 LadlePosition = new(-6.3f, 1.9f, 0);

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        SceneLoaderSetup.Add(scene);
        var phase = PhaseSceneTemplate.Add(scene);

        SceneKit.Sprite("墙", KitchenBackdropArt.Wall, Vector3.Zero, layer: "Background");
        SceneKit.Sprite("台面", KitchenBackdropArt.Counter, new Vector3(0, -3.9f, 0), -10);
        SceneKit.Sprite("灶台", WokArt.Stove, new Vector3(PanPosition.X, -3.7f, 0), -5);
        SceneKit.Sprite("麦芽糖罐", FillingPanArt.MaltoseJar, new Vector3(-6.6f, 0.4f, 0), 2);

        var controller = new SceneObject("CookDumpling_WorkProgress").AddComponent<CookDumpling_WorkProgress>();
        var fire = new SceneObject("CookDumpling_FireProgress").AddComponent<CookDumpling_FireProgress>();
        FireControlsSetup.Add(phase.Hud.SceneObject, controller, fire, (4f, 3), (8f, 2));
        controller.dumplingCount = 0;
        controller.maxProgress = 12f;
        controller.cookSpeed = 1f;
        controller.IsPlayAudioEffect = true;
        controller.phaseData[0].prefSoy = new ObjectTemplate("麦芽糖勺", Ladle);
        controller.phaseData[1].prefSoy = new ObjectTemplate("搅拌", Stirrer);

        BuildPan(controller);

        // the finger points at the knob: there is nothing to place first
        var enter = new SceneObject("CookDumpling_Enter");
        enter.Transform.Position = KnobPosition + new Vector3(0.4f, -0.4f, 0);
        enter.AddComponent<CookDumpling_Enter>();
    }

    private static void BuildPan(CookDumpling_WorkProgress controller)
    {
        var flame = SceneKit.Particles("火", ParticlePreset.StoveFlame, new Vector3(PanPosition.X, -2.3f, 0)).SceneObject;
        flame.AddComponent<FryNoodle_OpenFire>();
        flame.AddComponent<FlameLook>();

        var pan = new SceneObject("凤梨锅");
        pan.Transform.Position = PanPosition;
        pan.Tag = PanTag;
        var bone = pan.AddComponent<SkeletalAnimation>().Setup(FillingPanSkeletons.Pan());
        bone.SortingOrder = 10;
        pan.AddComponent<FryPineapple_Pan>().animationNames = FillingPanSkeletons.PanAnimations;
        var area = pan.AddComponent<CircleCollider2D>();
        area.Radius = 2.6f;
        area.IsTrigger = true;

        var smoke = SceneKit.Particles("Ef_Smoke", ParticlePreset.Steam with
        {
            PlayOnAwake = false,
            Looping = false,
            Duration = 0.5f,
            EmissionRate = 50,
            Speed = (1.2f, 2.2f),
            ShapeRadius = 1.6f,
        }, PanPosition + new Vector3(0, 0.9f, 0));
        smoke.SceneObject.AddComponent<Ef_Smoke>();
        SceneKit.Steam("锅气", PanPosition + new Vector3(0, 1f, 0)).EmissionRate = 3;

        var knob = SceneKit.Sprite("开关", WokArt.Knob, KnobPosition, 2).SceneObject;
        knob.AddComponent<CircleCollider2D>().Radius = 0.7f;
        knob.AddComponent<WorldButton>().onClick = controller.OpenFire;
    }

    /// <summary>The maltose ladle, resting on its jar; dropped on the pan it pours from just above the filling.</summary>
    private static void Ladle(SceneObject o)
    {
        o.Transform.Position = LadlePosition;
        var spoon = o.AddComponent<FryPineapple_Scoop>();
        spoon.bone = o.AddComponent<SkeletalAnimation>().Setup(FillingPanSkeletons.Ladle());
        spoon.bone.SortingOrder = 40;
        spoon.objTouch = o;
        spoon.hitTag = PanTag;
        spoon.offset = new Vector2(-0.6f, 1.7f);
        var touch = o.AddComponent<CircleCollider2D>();
        touch.Radius = 1f;
        touch.Offset = new Vector2(0.5f, 0f);
        touch.IsTrigger = true;
        o.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
    }

    /// <summary>Two clockwise stirs round the filling; each frame of a stir scrubs the pan's stirring animation.</summary>
    private static void Stirrer(SceneObject o)
    {
        o.Transform.Position = StirCentre;
        o.Layer = ToolLayer;
        o.AddComponent<BoxCollider2D>().Size = new Vector2(7f, 4.4f);
        var tool = o.AddComponent<FryNoodle_Touch>();
        tool.objTouch = o;
        tool.mask = LayerMask.Of(ToolLayer);
        tool.Voice = "拖动勺子搅拌凤梨馅";
        tool.moveEvent = NotificationNames.MIX_PAN;
        tool.finishedNotifyEventType = NotificationNames.ADD_SOY;
        var at = new Vector2(StirCentre.X, StirCentre.Y);
        tool.touchPhaseData = new[]
        {
            new TouchPhaseData { type = MoveType.rotateRight, length = 4.5f, touchPos = at },
            new TouchPhaseData { type = MoveType.rotateRight, length = 4.5f, touchPos = at },
        };
    }
}
