using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.cooking.wiping;

namespace AnimalDiner.Game.Tests.cooking.wiping;

/// <summary>
/// A main camera (100 screen pixels per world unit at 1920×1080), a mask camera carrying the painter, a disc
/// brush on a layer only the mask camera sees, and an eraser with a 0.2-unit trigger circle.
/// </summary>
internal sealed class WipeRig
{
    public const int BrushLayer = 8;

    public WipeRig(float radius = 0.5f)
    {
        Host = EngineHarness.StartFresh();
        var main = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        main.CullingMask = ~(1 << BrushLayer);
        main.Transform.LocalPosition = new Vector3(0, 0, -10);
        var maskCam = new SceneObject("Mask Camera").AddComponent<Camera>();
        maskCam.TargetTexture = Texture2D.CreateRenderTarget("mask", 192, 108);
        maskCam.ClearMode = CameraClear.Nothing;
        maskCam.CullingMask = 1 << BrushLayer;
        Mask = maskCam.SceneObject.AddComponent<DrawMask>();
        Mask.radius = radius;
        Mask.brush = new ObjectTemplate("brush", o =>
        {
            o.Layer = BrushLayer;
            o.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(BuiltinTextures.Disc);
        });
        var eraser = new SceneObject("Eraser");
        eraser.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var circle = eraser.AddComponent<CircleCollider2D>();
        circle.Radius = 0.2f;
        circle.IsTrigger = true;
        Eraser = eraser.AddComponent<HandlerCollider>();
        Mask.objHandler = eraser;
        Host.Frame();
    }

    public HeadlessHost Host { get; }

    public DrawMask Mask { get; }

    public HandlerCollider Eraser { get; }

    /// <summary>A world point as a screen point of the main camera.</summary>
    public static Vector2 S(float x, float y) => new(960 + (x * 100), 540 - (y * 100));

    public SceneObject Stain(float x, float y)
    {
        var stain = new SceneObject("stain") { Tag = HandlerCollider.StainTag };
        stain.Transform.Position = new Vector3(x, y, 0);
        var box = stain.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.6f, 0.6f);
        box.IsTrigger = true;
        return stain;
    }

    public int VisibleBrushes => Mask.SceneObject.Transform.Children.Count(c => c.SceneObject.ActiveSelf);
}
