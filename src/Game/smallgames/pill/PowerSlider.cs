using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.smallgames.pill;

/// <summary>The power bar: shows the bottom part of its texture, as tall as the hold time's share of full power.</summary>
public class PowerSlider : Component
{
    public float maxPower = 100f;
    public float currentPower;
    public float Width;
    public float Height;

    private Image? image;
    private Texture2D? texture;
    private Sprite? full;
    private float shownHeight = -1f;

    protected override void OnFirstFrame()
    {
        image = SceneObject.GetComponent<Image>();
        if (image?.Sprite is { } full)
        {
            texture = full.Texture;
            this.full = full;
        }

        Show();
    }

    protected override void OnFrame()
    {
        var game = Game.Instance();
        if (game != null && game.realTouchTime <= game.targetTime)
        {
            currentPower = game.realTouchTime * maxPower / game.targetTime;
        }

        Show();
    }

    /// <summary>The texture height shown for a power: its share of the full height, at least one pixel.</summary>
    public static float ShownHeight(float power, float maxPower, float textureHeight) =>
        Math.Max(1f, Math.Min(textureHeight, power / maxPower * textureHeight));

    private void Show()
    {
        if (image == null || texture == null)
        {
            return;
        }

        // Width and Height are design pixels; the crop is in texture pixels at the texture's paint scale.
        var k = texture.PixelScale;
        Width = texture.PaintedWidth / k;
        Height = ShownHeight(currentPower, maxPower, texture.PaintedHeight / k);
        if (Height == shownHeight)
        {
            return;
        }

        shownHeight = Height;
        // Pixels per unit read now: a repaint for another window size changes it (the world size stays).
        image.Sprite = Sprite.Create(texture, new PixelRect(0, texture.PaintedHeight - (Height * k), Width * k, Height * k), new Vector2(0.5f, 0.5f), full?.PixelsPerUnit, name: texture.Name);
        image.SetNativeSize();
    }
}
