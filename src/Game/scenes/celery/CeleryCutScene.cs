using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.board;
using AnimalDiner.Game.art.celery;
using AnimalDiner.Game.cooking.celery;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.scenes.celery;

/// <summary>
/// "切芹菜", seen from the side: celery stalks slide in from the right along a chopping block and stop with their
/// head under a big cleaver; pulling the cleaver down chops the head off. Five chopped stalks light five icons.
/// </summary>
public static class CeleryCutScene
{
    public const string Name = SceneNames.CutCelery;

    /// <summary>Top of the chopping block, where the stalks lie.</summary>
    public const float BlockTop = -2.3f;

    /// <summary>The stalk's body thickness in world units (the collider's height).</summary>
    public const float StalkThickness = 0.68f;

    /// <summary>The stalk stops with its head/body joint under the blade's middle (x 0).</summary>
    public const float StopX = CelerySkeletons.HalfLength - 1f;

    public const float KnifeLowest = 0.05f;
    public const float KnifeHighest = 2.5f;

    /// <summary>Blade edge below the cleaver's position, and the blade's width.</summary>
    public const float BladeDrop = 2.25f;
    public const float BladeWidth = 0.9f;

    /// <summary>Layer of the blade's solid collider, left out of the cleaver's touch mask so the grip area is picked.</summary>
    public const int BladeLayer = 9;

    public const int IconCount = 5;

    public static readonly Vector3 StalkStart = new(13f, BlockTop + (StalkThickness / 2f), 0f);

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        SceneLoaderSetup.Add(scene);
        PhaseSceneTemplate.Add(scene, new PhaseSceneOptions { Background = Color.FromHex("#FFE3BC"), FixedStep = 0.01f });

        SceneKit.Sprite("Kitchen", BoardArt.Kitchen, Vector3.Zero, 0, layer: "Background");
        SceneKit.Sprite("Block", CeleryArt.Block, new Vector3(0f, BlockTop, 0f), 1);
        SceneKit.Sprite("Pile", CeleryArt.Pile, new Vector3(-6.2f, BlockTop - 0.05f, 0f), 2);
        var floor = new SceneObject("BlockTop");
        floor.Transform.Position = new Vector3(4f, BlockTop - 0.5f, 0f);
        var floorBox = floor.AddComponent<BoxCollider2D>();
        floorBox.Size = new Vector2(40f, 1f);
        floorBox.Friction = 0f;

        Stalk();
        Knife();
        IconRow();
        new SceneObject("CutFood_Enter").AddComponent<CutFood_Enter>();
    }

    private static void Stalk()
    {
        var obj = new SceneObject("芹菜");
        obj.Transform.Position = StalkStart;
        var rb = obj.AddComponent<Rigidbody2D>();
        rb.Mass = 20f;
        rb.FreezeRotation = true;
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(CelerySkeletons.HalfLength * 2f, StalkThickness);
        box.Friction = 0f;
        var bone = obj.AddComponent<SkeletalAnimation>().Setup(CelerySkeletons.Stalk());
        bone.SortingOrder = 10;

        var fail = new SceneObject("撞击", obj);
        fail.Transform.LocalPosition = new Vector3(-CelerySkeletons.HalfLength, 0.3f, 0f);
        var burst = fail.AddComponent<SkeletalAnimation>().Setup(CelerySkeletons.Bump());
        burst.SortingOrder = 30;
        fail.AddComponent<PlayWhenShown>().animationName = "Show";
        fail.SetActive(false);

        var food = obj.AddComponent<CutFood_FoodController>();
        food.bone = bone;
        food.boneFail = burst;
        food.cutAnimationName = CelerySkeletons.CutAnimation;
        food.hitAnimationName = CelerySkeletons.HitAnimation;
        food.minX = StopX;
        food.rb = rb;
        food.box = box;
    }

    private static void Knife()
    {
        var obj = new SceneObject("菜刀");
        obj.Transform.Position = new Vector3(CutFood_KnifeController.RestPosition, 0f);
        obj.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var look = obj.AddComponent<SkeletalAnimation>().Setup(CelerySkeletons.Knife());
        look.SortingOrder = 20;

        // Generous grip: the whole cleaver and a little around it (the finger hint presses right of the blade).
        var grip = obj.AddComponent<BoxCollider2D>();
        grip.Size = new Vector2(2.8f, 3.8f);
        grip.Offset = new Vector2(0f, -0.6f);
        grip.IsTrigger = true;

        var blade = new SceneObject("刀刃", obj) { Tag = CutFood_KnifeController.KnifeTag, Layer = BladeLayer };
        var edge = blade.AddComponent<BoxCollider2D>();
        edge.Size = new Vector2(BladeWidth, BladeDrop - 0.1f);
        edge.Offset = new Vector2(0f, -(BladeDrop + 0.1f) / 2f);
        edge.Friction = 0f;

        var knife = obj.AddComponent<CutFood_KnifeController>();
        knife.bone = look;
        knife.objTouch = obj;
        knife.mask = Physics2D.DefaultRaycastLayers & ~(1 << BladeLayer);
        knife.minY = KnifeLowest;
        knife.maxY = KnifeHighest;
    }

    private static void IconRow()
    {
        var row = new SceneObject("CutProgress").AddComponent<CutFood_CutProgress>();
        row.Transform.Position = new Vector3(-5.2f, 4.2f, 0f);
        var icons = new SpriteRenderer[IconCount];
        for (var i = 0; i < IconCount; i++)
        {
            var frame = SceneKit.Sprite("IconFrame" + i, BoardArt.IconFrame, new Vector3(i * 1.25f, 0f, 0f), 0, row.SceneObject, "Foreground", 0.8f);
            icons[i] = SceneKit.Sprite("Icon" + i, CeleryArt.Icon, Vector3.Zero, 1, frame.SceneObject, "Foreground");
        }

        row.sr = icons;
        row.postEachPhaseEvent = string.Empty;
        row.postNotifyEventType = NotificationNames.GAME_FINISHED;
    }
}
