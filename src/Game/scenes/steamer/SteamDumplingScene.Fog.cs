using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art.steamer;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.cooking.wiping;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.scenes.steamer;

/// <summary>
/// The steam over the view. A plain fog sprite fades in when the fire is lit; then the wipe-able fog takes its
/// place: the same picture, masked by what a camera that never clears has painted of the finger's brush strokes,
/// with droplet patches (the stains) to rub off. The heat buttons stay locked until the fog is gone.
/// </summary>
public static partial class SteamDumplingScene
{
    /// <summary>Layer of the brush stamps: only the mask camera draws it.</summary>
    public const int BrushLayer = 10;

    /// <summary>Brush scale, and the stamp spacing in screen pixels.</summary>
    public const float BrushRadius = 2f;

    /// <summary>The eraser's reach in world units (the brush's solid core).</summary>
    public const float EraserRadius = 0.6f;

    /// <summary>The droplet patches, over the steamer and the middle of the view.</summary>
    public static readonly Vector2[] StainSpots = { new(-4.6f, 2.2f), new(-1.2f, 2.9f), new(2.2f, 2.1f), new(-4.4f, -0.9f), new(-1.1f, -0.2f), new(2.4f, -1.2f) };

    private const int FogOrder = 50;

    private static void Fog(SceneObject hud)
    {
        var fogSprite = FullViewFog();

        var steam = new SceneObject("蒸汽");
        var fadeIn = steam.AddComponent<SpriteRenderer>();
        fadeIn.Sprite = fogSprite;
        fadeIn.SortingLayerName = "Front";
        fadeIn.SortingOrder = FogOrder;
        fadeIn.Color = Color.White.WithAlpha(0f);
        var camera = steam.AddComponent<SteamDumpling_Camera>();
        camera.sr = fadeIn;
        camera.objBanButton = ButtonCover(hud);
        camera.objShader = WipeableFog(fogSprite);
    }

    private static Sprite FullViewFog()
    {
        // Painted at half size; 50 texture pixels per unit stretch it over the 19.2 × 10.8 view.
        var tex = ArtCatalog.GetTexture(SteamerArt.Fog)!;
        return Sprite.Create(tex, PixelRect.Whole(tex), new Vector2(0.5f, 0.5f), tex.Height / 10.8f);
    }

    private static SceneObject WipeableFog(Sprite fogSprite)
    {
        var root = new SceneObject("擦除层");

        var mask = Texture2D.CreateRenderTarget("steam wipe mask", 480, 270);
        var fog = new SceneObject("雾", root).AddComponent<SpriteRenderer>();
        fog.Sprite = fogSprite;
        fog.SortingLayerName = "Front";
        fog.SortingOrder = FogOrder;
        fog.Material.MaskTexture = mask;
        fog.Material.InvertMask = true;

        // Parked off the view until the first stamp moves it, so it touches no patch by itself.
        var eraserObj = new SceneObject("橡皮", root);
        eraserObj.Transform.LocalPosition = new Vector3(0, -30f, 0);
        eraserObj.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var reach = eraserObj.AddComponent<CircleCollider2D>();
        reach.Radius = EraserRadius;
        reach.IsTrigger = true;
        var eraser = eraserObj.AddComponent<HandlerCollider>();
        eraser.sr = fog;
        eraser.fadeOut = true;
        eraser.stainCount = StainSpots.Length;

        for (var i = 0; i < StainSpots.Length; i++)
        {
            var stain = new SceneObject("水汽" + (i + 1), root) { Tag = HandlerCollider.StainTag };
            stain.Transform.LocalPosition = new Vector3(StainSpots[i], 0);
            stain.Transform.LocalRotation = i * 47f;
            var drops = stain.AddComponent<SpriteRenderer>();
            drops.Sprite = ArtCatalog.GetSprite(SteamerArt.Droplets);
            drops.SortingLayerName = "Front";
            drops.SortingOrder = FogOrder + 1;
            var box = stain.AddComponent<CircleCollider2D>();
            box.Radius = 0.8f;
            box.IsTrigger = true;
        }

        var camObj = new SceneObject("遮罩相机", root);
        camObj.Transform.LocalPosition = new Vector3(0, 0, -10);
        var cam = camObj.AddComponent<Camera>();
        cam.TargetTexture = mask;
        cam.ClearMode = CameraClear.Nothing;
        cam.CullingMask = 1 << BrushLayer;
        cam.OrthographicSize = 5.4f;
        var painter = camObj.AddComponent<DrawMask>();
        painter.radius = BrushRadius;
        painter.objHandler = eraserObj;
        painter.objMat = fog.SceneObject;
        var dabSprite = Sprite.Create(BuiltinTextures.SoftDot, PixelRect.Whole(BuiltinTextures.SoftDot), new Vector2(0.5f, 0.5f), 80f);
        painter.brush = new ObjectTemplate("笔刷", o =>
        {
            o.Layer = BrushLayer;
            o.AddComponent<SpriteRenderer>().Sprite = dabSprite;
        });

        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The lock on the heat buttons while the fog is up. It is no sheet over them: a stroke that starts on the
    /// gauge wipes the fog there like anywhere else.
    /// </summary>
    private static SceneObject ButtonCover(SceneObject hud)
    {
        var cover = new SceneObject("挡住按钮", hud);
        cover.AddComponent<BlockedButtons>().graphics = new[] { FireControlsSetup.PlusButton, FireControlsSetup.MinusButton }
            .Select(name => hud.Transform.Find(name)?.SceneObject.GetComponent<Image>())
            .OfType<Image>()
            .ToArray();
        cover.SetActive(false);
        return cover;
    }
}
