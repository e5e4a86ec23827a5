/*
 * Builds simple cards in code: a canvas, panels, a dimming layer, labels and a close button.
 * Register queues Install at start-up, and Install registers the card picture that Panel later
 * loads by the same path. Panel and Label place things by their offset from the parent's centre,
 * and CloseButton is put together from both.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.services;

/// <summary>Small builders for the desktop host's own cards (sponsor and video), drawn above the game's UI.</summary>
internal static class CardUi
{
    public const string CardSprite = "Sprite/HostCard";

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// The picture is cut into nine for stretching. Its corners end at 12 + 48 = 60 pixels, inside
    /// the border of 64, so they keep their shape at other panel sizes; a larger radius needs a
    /// larger border.
    /// </summary>
    public static void Install() => ArtCatalog.Register(CardSprite, ArtRecipe.Vector(256, 256, c =>
        c.RoundRect(12, 12, 232, 232, 48, ArtFill.Vertical("#FFF8EC", "#FFE3BF"), new ArtStroke(Color.FromHex("#E59A55"), 8), ArtShadow.Soft),
        border: new Vector4(64, 64, 64, 64)));

    /// <summary>
    /// Adds the canvas to the owner itself and returns that same object, so calls can be chained.
    /// </summary>
    public static SceneObject Canvas(SceneObject owner, int sortOrder)
    {
        var canvas = owner.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return owner;
    }

    /// <summary>
    /// Without a colour the image stays white, which leaves the picture untinted; with sprite null
    /// it becomes a plain coloured rectangle.
    /// </summary>
    public static Image Panel(SceneObject parent, string name, Vector2 position, Vector2 size, Color? color = null, string? sprite = CardSprite)
    {
        var obj = new SceneObject(name, parent);
        RectTransform.Of(obj).Set(Centre, Centre, Centre, position, size);
        var image = obj.AddComponent<Image>();
        if (sprite != null)
        {
            // Finds the card picture by path, so Install must have run before the first panel is
            // made.
            image.Sprite = Resources.Load<Sprite>(sprite);
            image.Type = ImageType.Sliced;
        }

        image.Color = color ?? Color.White;
        return image;
    }

    public static Image Dimmer(SceneObject parent, float alpha)
    {
        var obj = new SceneObject("Dimmer", parent);
        // Stretches over the whole parent, so its size follows the parent and not a fixed number.
        RectTransform.Of(obj).Stretch();
        var image = obj.AddComponent<Image>();
        image.Color = new Color(0.08f, 0.05f, 0.04f, alpha);
        return image;
    }

    public static Text Label(SceneObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color color, bool bold = false)
    {
        var obj = new SceneObject(name, parent);
        RectTransform.Of(obj).Set(Centre, Centre, Centre, position, size);
        var label = obj.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = bold;
        return label;
    }

    /// <summary>
    /// The cross is a child of the red panel with the same 72 by 72 size, centred on it. The
    /// returned button lets the caller add further listeners.
    /// </summary>
    public static Button CloseButton(SceneObject parent, Vector2 position, Action onClick)
    {
        var image = Panel(parent, "Close", position, new Vector2(72, 72), Color.FromHex("#F26B5B"));
        Label(image.SceneObject, "X", "✕", Vector2.Zero, new Vector2(72, 72), 40, Color.White, bold: true);
        var button = image.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

#pragma warning disable CA2255 // registers with the engine's start-up like the engine modules do
    /// <summary>
    /// The runtime calls this when the assembly's module is loaded, without any call from the game.
    /// It merely hands Install to the engine, which decides when to run it.
    /// </summary>
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Register() => EngineRuntime.AddInstaller(Install);
#pragma warning restore CA2255
}
