/*
 * Builds the pill-launching level as a tree of scene objects and wires them to one PillGame
 * component, which gets the launch trigger, the needle animation, the pill's birth point, the
 * right wall, the camera and three object templates. Build runs top to bottom: layers and
 * collision rules, camera and managers, walls, syringe and pad, then the game and the UI that
 * refers to it. The private helpers each make one object or fill one that a template hands them.
 * Nothing here moves a pill or reads input; the scene only sets up what the attached components
 * work with.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art.pill;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.language;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.services;
using AnimalDiner.Game.smallgames.pill;
using AnimalDiner.Game.ui;
using PillGame = AnimalDiner.Game.smallgames.pill.Game;

namespace AnimalDiner.Game.scenes.pill;

/// <summary>
/// "收集药丸": the clinic field with its frame walls, the syringe launcher on its stand, the launch pad, and the
/// level's layout loaded by the game. Pills and the launch pad have layers of their own.
/// </summary>
public static class PillScene
{
    public const string Name = SceneNames.CollectPills;

    /// <summary>A beat to look at the level before the prompt comes.</summary>
    public const float VoiceDelay = 1f;

    /// <summary>The prompt the game starts with, the same words as its tip.</summary>
    public const string Voice = "按住屏幕蓄力，松开发射药丸";
    /// <summary>
    /// Layer numbers, not names: Build labels them and sets collision rules by number.
    /// PineappleFryScene also uses 8, for its stirring tool.
    /// </summary>
    public const int PillLayer = 8;
    public const int LaunchLayer = 9;

    public static readonly Vector3 NeedleAt = new(-6.9f, -2.65f, 0f);
    public const float NeedleScale = 0.6f;
    /// <summary>
    /// Scale of the pad object, so it also shrinks the trigger: a 2.4 box covers 2.4 × 0.85 = 2.04
    /// world units a side.
    /// </summary>
    private const float LaunchPadScale = 0.85f;
    /// <summary>
    /// Serves both as the child's object name and as the path the breathing clip animates, so the
    /// two must stay the same string.
    /// </summary>
    private const string LaunchPadArt = "图";
    public static readonly Vector3 LaunchPadAt = new(-3.7f, -3.6f, 0f);
    /// <summary>
    /// Height of the floor's upper face. The floor collider, the floor picture and the syringe
    /// stand are placed from it, but NeedleAt and LaunchPadAt are not, so they need moving by hand
    /// if it changes.
    /// </summary>
    public const float FloorTop = -4.6f;

    /// <summary>Wall colours, one per level in turn.</summary>
    public static readonly Color[] Colors =
    {
        Color.FromHex("#FFE3C8"), Color.FromHex("#D9F2E6"), Color.FromHex("#FFDDE6"), Color.FromHex("#DDEBFF"), Color.FromHex("#FFF1C2"),
    };

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        SceneLoaderSetup.Add(scene);
        LanguageMgr.ChooseIfUnset();
        LayerMask.SetLayerName(PillLayer, "Pill");
        LayerMask.SetLayerName(LaunchLayer, "Launch");
        // Pills pass through one another and do not interact with the launch pad's trigger; they
        // still meet the walls, which get no layer of their own here.
        Physics2D.IgnoreLayerCollision(PillLayer, PillLayer);
        Physics2D.IgnoreLayerCollision(PillLayer, LaunchLayer);

        var cameraObj = MainCamera();
        new SceneObject("AudioManager").AddComponent<AudioManager>();
        new SceneObject("VoiceManager").AddComponent<VoiceManager>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        new SceneObject("Umeng").AddComponent<UI_Umeng_PageBegin>().sceneName = Name;
        var voice = new SceneObject("Voice").AddComponent<VoiceOnFirstFrame>();
        voice.voiceName = Voice;
        voice.delay = VoiceDelay;

        SceneKit.Sprite("墙", PillArt.Backdrop, Vector3.Zero, 0, null, "Background");
        // The four colliders form a closed frame: the side walls are 12 tall and run past the
        // ceiling and floor, and the 20.4 wide ceiling and floor run past the side walls, so no
        // corner is open. The inner faces are at x = ±9.6 and y = 5.4 and -4.6.
        Wall("上墙", PillTags.Wall, new Vector2(0, 5.65f), new Vector2(20.4f, 0.5f));
        SceneKit.Sprite("架子", PillArt.Shelf, new Vector3(0, 5.3f, 0), 6);
        Wall("左墙", PillTags.Wall, new Vector2(-9.85f, 0), new Vector2(0.5f, 12f));
        var rightWall = Wall("右墙", PillTags.Wall, new Vector2(9.85f, 0), new Vector2(0.5f, 12f));
        // Half the 0.5 thickness is taken off, so the collider's top face lands exactly on
        // FloorTop. The floor has its own tag, which tells it apart from the other three walls.
        Wall("地面", PillTags.BottomWall, new Vector2(0, FloorTop - 0.25f), new Vector2(20.4f, 0.5f));
        SceneKit.Sprite("地板", PillArt.Floor, new Vector3(0, FloorTop - 0.48f, 0), 3);

        // The syringe and the pad come before the game because their references are assigned to
        // its fields below.
        var needle = Needle(out var bornPos);
        var pad = LaunchPad();

        var game = new SceneObject("Game").AddComponent<PillGame>();
        // Holds only the pad's layer, so a query using this mask skips pills and walls.
        game.mask = LayerMask.Of(LaunchLayer);
        game.boxCollider2D = pad;
        game.needleAnim = needle;
        game.pillBornPos = bornPos;
        // Templates carry a callback that fills in an object, so the pill and both effects are
        // described here without being placed in the scene as finished objects.
        game.pillTemplate = new ObjectTemplate("药丸", PillTemplate);
        game.effect1 = new ObjectTemplate("落地特效", o => Effect(o, PillSkeletons.LandingEffect()));
        game.effect2 = new ObjectTemplate("反弹特效", o => Effect(o, PillSkeletons.BounceEffect()));
        game.rightWall = rightWall;
        game.camera = cameraObj;

        // Order matters: the HUD needs the game, the panels need both, and the tip borrows the
        // HUD's bubble.
        var hud = PillHud.Add(game);
        PillPanels.Add(hud, game);
        var tips = HintOverlaySetup.AddOverlay();
        var tip = new SceneObject("FirstRunTip").AddComponent<PillFirstRunTip>();
        tip.tips = tips;
        tip.pressAt = new Vector2(LaunchPadAt.X, LaunchPadAt.Y);
        tip.bubble = hud.Bubble;
    }

    private static SceneObject MainCamera()
    {
        var cameraObj = SceneKit.MainCamera(Colors[0]).SceneObject;
        cameraObj.AddComponent<CameraShake>().colors = Colors;

        // a short shake, which ends by clearing "move" again
        var shake = new AnimationClip("shake")
            .Position(string.Empty, (0f, 0f, 0f), (0.05f, 0.12f, -0.08f), (0.1f, -0.1f, 0.1f), (0.15f, 0.08f, 0.05f), (0.2f, -0.05f, -0.04f), (0.25f, 0f, 0f))
            .Event(0.25f, nameof(CameraShake.ReturnToDefault));
        // Setting "move" starts the shake; clearing it returns to idle. The idle state has no
        // clip, so the shake's last key at (0, 0) is what puts the camera back in place.
        var controller = new AnimatorController("镜头").Bool("move").State("idle", null).State("shake", shake);
        controller.DefaultState = "idle";
        controller.Transition("idle", "shake").WhenTrue("move");
        controller.Transition("shake", "idle").WhenTrue("move", false);
        cameraObj.AddComponent<Animator>().Controller = controller;
        return cameraObj;
    }

    private static SceneObject Wall(string name, string tag, Vector2 at, Vector2 size)
    {
        var wall = new SceneObject(name) { Tag = tag };
        wall.Transform.Position = new Vector3(at, 0f);
        wall.AddComponent<BoxCollider2D>().Size = size;
        return wall;
    }

    private static SkeletalAnimation Needle(out Transform bornPos)
    {
        var stand = SceneKit.Sprite("支架", NeedleArt.Stand, new Vector3(NeedleAt.X - 0.1f, FloorTop, 0), 18);
        stand.Transform.LocalScale = new Vector3(0.95f, 0.95f, 1f);
        var root = new SceneObject("针筒");
        root.Transform.Position = NeedleAt;
        root.Transform.LocalRotation = 60f;
        root.Transform.LocalScale = new Vector3(NeedleScale, NeedleScale, 1f);
        var anim = root.AddComponent<SkeletalAnimation>().Setup(PillSkeletons.Needle());
        anim.SortingOrder = 20;

        // A child of the syringe, so it takes on its rotation and scale and stays at the tip: at
        // scale 0.6 it lies 0.6 × TipX from NeedleAt.
        var born = new SceneObject("药丸出生点", root);
        born.Transform.LocalPosition = new Vector3(PillSkeletons.TipX, 0f, 0f);
        bornPos = born.Transform;
        return anim;
    }

    /// <summary>
    /// Makes the trigger the game uses for launching and returns its collider. The picture is a
    /// separate child, which the looping animator scales.
    /// </summary>
    private static BoxCollider2D LaunchPad()
    {
        var pad = new SceneObject("发射按钮") { Layer = LaunchLayer };
        pad.Transform.Position = LaunchPadAt;
        pad.Transform.LocalScale = new Vector3(LaunchPadScale, LaunchPadScale, 1f);
        var box = pad.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2.4f, 2.4f);
        box.IsTrigger = true;

        // It breathes a little so it reads as the thing to press. Only the picture breathes: scaling the object
        // that holds the trigger would rebuild its physics shape every frame.
        SceneKit.Sprite(LaunchPadArt, PillArt.LaunchPad, Vector3.Zero, 16, pad);
        // The clip scales the child inside an already scaled parent, so the peak is divided by the
        // parent's scale: 0.9 / 0.85 ≈ 1.06, and the picture swings between 0.85 and 0.9 overall.
        var swell = 0.9f / LaunchPadScale;
        var clip = new AnimationClip("呼吸", ClipWrapMode.Loop).Scale(LaunchPadArt, (0f, 1f), (0.7f, swell), (1.4f, 1f));
        var controller = new AnimatorController("发射按钮").State("呼吸", clip);
        controller.DefaultState = "呼吸";
        pad.AddComponent<Animator>().Controller = controller;
        return box;
    }

    /// <summary>
    /// Fills in one pill. The collider and body sit on the root, while the picture is a child, so
    /// its 0.75 scale leaves the 0.25 collision radius alone.
    /// </summary>
    private static void PillTemplate(SceneObject o)
    {
        o.Layer = PillLayer;
        var art = new SceneObject("图", o).AddComponent<SpriteRenderer>();
        art.Sprite = ArtCatalog.GetSprite(PillArt.Capsule);
        // Below the pad's 16, the stand's 18 and the syringe's 20, so a pill at the tip is drawn
        // behind the syringe; the trail at 7 goes behind the pill.
        art.SortingOrder = 8;
        art.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        var c = o.AddComponent<CircleCollider2D>();
        c.Radius = 0.25f;
        c.Bounciness = 0.45f;
        c.Friction = 0.3f;
        var body = o.AddComponent<Rigidbody2D>();
        body.Mass = 1f;
        var trail = new SceneObject("拖尾", o).AddComponent<TrailRenderer>();
        trail.Time = 0.35f;
        trail.StartWidth = 0.32f;
        trail.EndWidth = 0f;
        trail.StartColor = new Color(1f, 0.55f, 0.45f, 0.7f);
        trail.EndColor = new Color(1f, 0.9f, 0.6f, 0f);
        trail.SortingOrder = 7;
        // The trail starts switched off, so a new pill leaves no streak until something turns
        // emission on.
        trail.Emitting = false;
        o.AddComponent<Pill>();
    }

    /// <summary>
    /// Shared by the landing and bounce effects, which differ only in their skeleton data.
    /// </summary>
    private static void Effect(SceneObject o, SkeletonData data)
    {
        var anim = o.AddComponent<SkeletalAnimation>().Setup(data);
        anim.SortingLayerName = "Effects";
        anim.SortingOrder = 10;
        o.AddComponent<DestoryItself>();
    }
}
