using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.art;
using AnimalDiner.Game.demos;
using AnimalDiner.Game.scenes.kit;

namespace AnimalDiner.Game.scenes.demos;

/// <summary>
/// Window check of render targets and masks: a mask camera accumulates a moving brush into a texture that wipes
/// a fog cover away, and a darkening sheet has a spotlight hole moved by its mask offset.
/// </summary>
public static class MaskCheckScene
{
    private const int MaskLayer = 8;

    [GameScene("MaskCheck", "test")]
    public static void Build(Scene scene)
    {
        var cam = SceneKit.MainCamera(position: new Vector3(0, 0, -10));
        cam.CullingMask = ~(1 << MaskLayer);

        Place(new SceneObject("Wallpaper").AddComponent<SpriteRenderer>(), ArtCatalog.GetSprite(DinerUiArt.Wallpaper), Vector2.Zero, 0);
        var food = Place(new SceneObject("Food").AddComponent<SpriteRenderer>(), ArtCatalog.GetSprite("Art/Food/三鲜蒸饺"), new Vector2(-4.8f, 0), 1);
        food.Transform.LocalScale = new Vector3(4, 4, 1);

        // Fog: the mask camera looks at the brush only and never clears, so strokes add up.
        var mask = Texture2D.CreateRenderTarget("fog mask", 512, 512);
        var maskCam = new SceneObject("Mask Camera").AddComponent<Camera>();
        maskCam.TargetTexture = mask;
        maskCam.ClearMode = CameraClear.Nothing;
        maskCam.CullingMask = 1 << MaskLayer;
        maskCam.OrthographicSize = 2.6f;
        maskCam.Transform.LocalPosition = new Vector3(-4.8f, 0, -10);
        var brush = new SceneObject("Brush") { Layer = MaskLayer }.AddComponent<SpriteRenderer>();
        brush.Sprite = Sprite.Create(BuiltinTextures.Disc);
        brush.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1);
        brush.SceneObject.AddComponent<ArtKitOrbit>().Center = new Vector2(-4.8f, 0);

        var fogTex = Texture2D.FromPixels("fog", 4, 4, Enumerable.Repeat((byte)230, 64).ToArray());
        var fog = Place(new SceneObject("Fog").AddComponent<SpriteRenderer>(), Sprite.Create(fogTex, PixelRect.Whole(fogTex), new Vector2(0.5f, 0.5f), 4f / 5.2f), new Vector2(-4.8f, 0), 5);
        fog.Material.MaskTexture = mask;
        fog.Material.InvertMask = true;

        // Spotlight: a dark sheet whose mask has a round hole; the offset moves the hole (to the right here).
        var holeTex = SpotMask(256);
        var sheetTex = Texture2D.FromPixels("sheet", 2, 2, Enumerable.Repeat((byte)255, 16).ToArray());
        var sheet = Place(new SceneObject("Spot").AddComponent<SpriteRenderer>(), Sprite.Create(sheetTex, PixelRect.Whole(sheetTex), new Vector2(0.5f, 0.5f), 2f / 8f), new Vector2(4.8f, 0), 6);
        sheet.Color = new Color(0.1f, 0.05f, 0.1f, 0.8f);
        sheet.Material.MaskTexture = holeTex;
        sheet.Material.SetTextureOffset(Material.MaskProperty, new Vector2(-0.2f, -0.2f));
        Place(new SceneObject("Spot Food").AddComponent<SpriteRenderer>(), ArtCatalog.GetSprite("Art/Food/蛋糕"), new Vector2(6.4f, 1.6f), 4).Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
    }

    private static SpriteRenderer Place(SpriteRenderer sr, Sprite? sprite, Vector2 pos, int order)
    {
        sr.Sprite = sprite;
        sr.SortingOrder = order;
        sr.Transform.LocalPosition = new Vector3(pos, 0);
        return sr;
    }

    private static Texture2D SpotMask(int size)
    {
        var px = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                var a = (byte)(Math.Clamp((d - 0.25f) / 0.1f, 0f, 1f) * 255);
                px[((y * size) + x) * 4 + 3] = a;
            }
        }

        return Texture2D.FromPixels("spot mask", size, size, px);
    }
}
