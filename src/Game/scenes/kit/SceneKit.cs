using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.scenes.kit;

/// <summary>
/// The pieces every builder puts together, so a builder reads like a scene file: world sprites, UI images,
/// buttons and texts, the main camera and particle effects. World positions are units, UI positions are
/// reference pixels (1920×1080) from the parent's centre.
/// </summary>
public static class SceneKit
{
    /// <summary>Height of the orthographic main camera's half view in units: 10.8 units tall at 100 px per unit.</summary>
    public const float CameraSize = 5.4f;

    /// <summary>A sprite object from the art catalog at a local position, sorting layer and order.</summary>
    public static SpriteRenderer Sprite(string name, string art, Vector3 position, int order = 0, SceneObject? parent = null, string layer = SortingLayers.Default, float scale = 1f)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1);
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.Sprite = ArtCatalog.GetSprite(art);
        sr.SortingLayerName = layer;
        sr.SortingOrder = order;
        return sr;
    }

    /// <summary>
    /// A UI image at an anchored position. Without a size it takes its sprite's native size; it takes taps only
    /// when asked, so pictures never swallow a press meant for what lies under them.
    /// </summary>
    public static Image Image(SceneObject parent, string name, string? art, Vector2 position, Vector2? size = null, bool takesTaps = false)
    {
        var img = new SceneObject(name, parent).AddComponent<Image>();
        if (art != null)
        {
            img.Sprite = ArtCatalog.GetSprite(art);
        }

        img.RaycastTarget = takesTaps;
        if (size is { } s)
        {
            img.RectTransform.SizeDelta = s;
        }
        else
        {
            img.SetNativeSize();
        }

        img.RectTransform.AnchoredPosition = position;
        return img;
    }

    /// <summary>A picture button: an image that takes taps over the given size and calls back on a click.</summary>
    public static Button Button(SceneObject parent, string name, string art, Vector2 position, Vector2 size, Action? onClick = null)
    {
        var img = Image(parent, name, art, position, size, takesTaps: true);
        var button = img.SceneObject.AddComponent<Button>();
        if (onClick != null)
        {
            button.OnClick.AddListener(onClick);
        }

        return button;
    }

    /// <summary>A bold UI text in a box of the given size (one and a half lines of a 700-pixel row by default).</summary>
    public static Text Text(SceneObject parent, string name, string text, Vector2 position, float fontSize, Color color, Vector2? box = null)
    {
        var label = UiKit.Label(parent, name, text, fontSize, color, box ?? new Vector2(700, fontSize * 1.6f));
        label.RectTransform.AnchoredPosition = position;
        return label;
    }

    /// <summary>
    /// The scene's "Main Camera": tagged as the main camera, orthographic with the game's 5.4-unit half height,
    /// clearing to the background colour (the engine's default when none), at a world position (the origin by
    /// default).
    /// </summary>
    public static Camera MainCamera(Color? background = null, Vector3? position = null, float size = CameraSize)
    {
        var obj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        if (position is { } p)
        {
            obj.Transform.Position = p;
        }

        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = size;
        if (background is { } colour)
        {
            camera.BackgroundColor = colour;
        }

        return camera;
    }

    /// <summary>A particle effect tuned by a preset at a local position.</summary>
    public static ParticleSystem Particles(string name, ParticlePreset preset, Vector3 position, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        return preset.AddTo(obj);
    }

    /// <summary>Soft steam or smoke drifting up.</summary>
    public static ParticleSystem Steam(string name, Vector3 position, SceneObject? parent = null, bool playOnAwake = true) =>
        Particles(name, ParticlePreset.Steam with { PlayOnAwake = playOnAwake }, position, parent);
}
