using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art.board;
using AnimalDiner.Game.art.shrimp;
using AnimalDiner.Game.cooking.cutboard;
using AnimalDiner.Game.cooking.wiping;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.scenes.board;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.scenes.shrimp;

/// <summary>
/// "剥虾壳": two shrimps come onto the board one after the other; brushing rubs each one's shell away, and the
/// clean shrimp is then deveined with one drag of the knife along its back and saved as "虾肉".
/// </summary>
public static class PeelShrimpScene
{
    public const string Name = SceneNames.PeelShrimp;
    public const string Saved = "虾肉";
    public const string BrushVoice = "刷掉虾壳";
    public const string CutVoice = "拖动刀子去掉虾线";
    public const int Shrimps = 2;

    /// <summary>Layer of the brush stamps: only the shell's mask camera draws it.</summary>
    public const int BrushLayer = 10;

    /// <summary>Brush scale, and the stamp spacing in screen pixels.</summary>
    public const float BrushRadius = 1.4f;

    /// <summary>The shell flakes to brush off, around the shrimp's back (world units from its centre).</summary>
    public static readonly Vector2[] FlakeSpots = { new(-1.3f, 0.35f), new(-0.2f, 0.6f), new(0.9f, 0.45f), new(-0.6f, -0.45f), new(0.6f, -0.5f) };

    [GameScene(Name)]
    public static void Build(Scene scene)
    {
        SceneLoaderSetup.Add(scene);
        var phase = PhaseSceneTemplate.Add(scene, new PhaseSceneOptions { Background = Color.FromHex("#FFE3BC") });
        phase.Camera.CullingMask = ~(1 << BrushLayer);

        SceneKit.Sprite("Kitchen", BoardArt.Kitchen, Vector3.Zero, 0, layer: "Background");
        SceneKit.Sprite("Board", BoardArt.Board, new Vector3(0f, -0.15f, 0f), 1, layer: "Background");

        var data = new SceneObject("CutFoodData").AddComponent<CutFoodData>();
        data.cutFoodPhaseData = DishTable.Dishes.Select(d => new CutFoodPhaseData
        {
            dishName = d,
            prefObject = Enumerable.Range(0, Shrimps).Select(i => Shelled(i == 0 ? BrushVoice : string.Empty)).ToArray(),
        }).ToArray();
    }

    /// <summary>A shrimp in its shell, lying at the world origin (the frame its shell's mask is painted in).</summary>
    private static ObjectTemplate Shelled(string voice) => new("带壳虾", root =>
    {
        root.Tag = Saved;
        var body = new SceneObject("anim", root);
        body.Transform.LocalPosition = new Vector3(14f, 0f, 0f);
        var animator = body.AddComponent<Animator>();
        animator.Controller = CutBoardIngredient.Controller;
        body.AddComponent<PeelFood_Animator>();

        var size = new Vector2(PeelArt.Shrimp.Width, PeelArt.Shrimp.Height) / 100f;
        SceneKit.Sprite("虾", PeelArt.Shrimp.TexturePath, Vector3.Zero, CutBoardIngredient.FoodOrder, body);
        var mask = Texture2D.CreateRenderTarget("shrimp shell mask", PeelArt.Shrimp.Width, PeelArt.Shrimp.Height);
        var shell = SceneKit.Sprite("虾壳", PeelArt.Shell, Vector3.Zero, CutBoardIngredient.FoodOrder + 1, body);
        shell.Material.MaskTexture = mask;
        shell.Material.InvertMask = true;
        for (var i = 0; i < FlakeSpots.Length; i++)
        {
            var flake = SceneKit.Sprite("壳屑" + (i + 1), PeelArt.Flake, new Vector3(FlakeSpots[i], 0f), CutBoardIngredient.FoodOrder + 2, shell.SceneObject);
            flake.SceneObject.Tag = HandlerCollider.StainTag;
            flake.Transform.LocalRotation = i * 53f;
            var spot = flake.SceneObject.AddComponent<CircleCollider2D>();
            spot.Radius = 0.4f;
            spot.IsTrigger = true;
        }

        // Parked off the view until the first stamp moves it, so it touches no flake by itself.
        var eraserObj = new SceneObject("橡皮", root);
        eraserObj.Transform.LocalPosition = new Vector3(0f, -30f, 0f);
        eraserObj.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var reach = eraserObj.AddComponent<CircleCollider2D>();
        reach.Radius = 0.5f;
        reach.IsTrigger = true;
        var eraser = eraserObj.AddComponent<HandlerCollider>();
        eraser.sr = shell;
        eraser.fadeOut = true;
        eraser.stainCount = FlakeSpots.Length;

        var camObj = new SceneObject("遮罩相机", root);
        camObj.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var cam = camObj.AddComponent<Camera>();
        cam.TargetTexture = mask;
        cam.ClearMode = CameraClear.Nothing;
        cam.CullingMask = 1 << BrushLayer;
        cam.OrthographicSize = size.Y / 2f;
        var painter = camObj.AddComponent<DrawMask>();
        painter.radius = BrushRadius;
        painter.objHandler = eraserObj;
        painter.objMat = shell.SceneObject;
        var dab = Sprite.Create(BuiltinTextures.SoftDot, PixelRect.Whole(BuiltinTextures.SoftDot), new Vector2(0.5f, 0.5f), 80f);
        painter.brush = new ObjectTemplate("笔刷", o =>
        {
            o.Layer = BrushLayer;
            o.AddComponent<SpriteRenderer>().Sprite = dab;
        });

        var peel = root.AddComponent<PeelFood>();
        peel.animator = animator;
        peel.Voice = voice;
        peel.objPeel = Peeled();
    });

    // The clean shrimp waits hidden at the same spot, an object of its own, for the shell to come off.
    private static SceneObject Peeled()
    {
        var peeled = SceneObject.Instantiate(CutBoardIngredient.Template(PeelArt.Shrimp, CutVoice));
        peeled.Transform.Position = Vector3.Zero;
        peeled.Tag = Saved;
        peeled.GetComponent<CutFood>()!.isSave = true;
        peeled.SetActive(false);
        return peeled;
    }
}
