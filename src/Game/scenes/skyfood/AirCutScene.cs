using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art;
using AnimalDiner.Game.art.board;
using AnimalDiner.Game.art.skyfood;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.cooking.celery;
using AnimalDiner.Game.cooking.skyfood;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.scenes.skyfood;

/// <summary>
/// "空中切菜": a bright kitchen window; onions, peppers, mushrooms and squid are tossed up from either side
/// and sliced by tapping them in the air, a few taps each. Four sliced ingredients fill the icon row.
/// </summary>
public static class AirCutScene
{
    public const string Name = SceneNames.AirCut;
    public const string Voice = "点击飞起来的食材，把它们切开";

    /// <summary>Tag of the area below the screen where missed ingredients vanish.</summary>
    public const string FloorTag = "SkyFoodFloor";

    /// <summary>Layer of the flying ingredients, the only things a tap looks for.</summary>
    public const int FoodLayer = 10;

    /// <summary>Ingredients to slice: one icon each.</summary>
    public const int IconCount = 4;

    /// <summary>
    /// The throw's push gives 5 to 10 units a second across and 2.5 to 5 up at the scene's fine physics step;
    /// this much gravity lets the high throws peak near the top of the screen and the low ones mid-way.
    /// </summary>
    public const float FoodGravityScale = 0.17f;

    private const float IconSpacing = 1.7f;

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        SceneLoaderSetup.Add(scene);
        PhaseSceneTemplate.Add(scene, new PhaseSceneOptions { Background = Color.FromHex("#BFE7FA") });
        SceneKit.Sprite("Sky", SkyFoodArt.Sky, Vector3.Zero, 0, layer: "Background");

        var floor = new SceneObject("底部") { Tag = FloorTag };
        floor.Transform.Position = new Vector3(0f, -9f, 0f);
        var area = floor.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(80f, 4f);
        area.IsTrigger = true;

        var spawner = new SceneObject("SkyFood_FoodSpawner").AddComponent<SkyFood_FoodSpawner>();
        spawner.prefFood = SkyFoodArt.Foods.Select(f => Food(f.Saved, f.Food, f.Scale)).ToArray();
        new SceneObject("Voice").AddComponent<VoiceOnFirstFrame>().voiceName = Voice;
        IconRow();
    }

    private static void IconRow()
    {
        var row = new SceneObject("CutProgress").AddComponent<CutFood_CutProgress>();
        row.Transform.Position = new Vector3(0f, 4.35f, 0f);
        row.postEachPhaseEvent = string.Empty;
        row.postNotifyEventType = NotificationNames.GAME_FINISHED;
        var icons = new List<SpriteRenderer>();
        for (var i = 0; i < IconCount; i++)
        {
            var x = (i - ((IconCount - 1) / 2f)) * IconSpacing;
            var frame = SceneKit.Sprite("IconFrame" + i, BoardArt.IconFrame, new Vector3(x, 0f, 0f), 0, row.SceneObject, "Foreground", 0.95f);
            var knife = SceneKit.Sprite("Icon" + i, KitchenToolArt.Knife, Vector3.Zero, 1, frame.SceneObject, "Foreground", 0.32f);
            knife.Transform.LocalRotation = 30f;
            icons.Add(knife);
        }

        row.sr = icons.ToArray();
    }

    private static ObjectTemplate Food(string saved, BoardFood food, float scale) => new(saved, root =>
    {
        // Out of sight until its first frame puts it at the side it is thrown from.
        root.Transform.Position = new Vector3(0f, -20f, 0f);
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        root.Layer = FoodLayer;
        var bone = new SceneObject("Bone", root).AddComponent<SkeletalAnimation>();
        bone.Setup(FoodSkeleton.Of(food));
        bone.SortingOrder = 20;
        var touch = root.AddComponent<CircleCollider2D>();
        touch.Radius = MathF.Max(food.HalfWidth, food.HalfHeight) * 0.95f;
        touch.IsTrigger = true;
        var body = root.AddComponent<Rigidbody2D>();
        body.GravityScale = FoodGravityScale;
        root.AddComponent<ClipAnimation>().Clip = new AnimationClip("切好")
            .Scale(string.Empty, (0f, scale), (0.15f, scale * 1.2f), (0.5f, 0f));
        var controller = root.AddComponent<SkyFood_FoodController>();
        controller.objTouch = root;
        controller.mask = LayerMask.Of(FoodLayer);
        controller.skyFoodName = saved;
        controller.bone = bone;
        controller.actNames = food.Cuts.Select((_, k) => FoodSkeleton.OverAnimation(k)).ToArray();
        controller.hitTag = FloorTag;
    });
}
