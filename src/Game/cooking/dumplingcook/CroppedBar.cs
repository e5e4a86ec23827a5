using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.cooking.dumplingcook;

/// <summary>
/// A bar drawn by showing only a corner part of its full sprite: the left part of a growing bar, the bottom part
/// of a gauge. Sizes are design pixels (canvas units at 100 pixels per unit), whatever scale the texture was
/// painted at. The image keeps its sprite and full size and is filled to the shown part, so a bar that moves
/// every frame allocates nothing; its rectangle's pivot must sit on the edge the bar grows from.
/// </summary>
public sealed class CroppedBar
{
    private readonly Image image;
    private readonly Sprite full;

    public CroppedBar(Image image)
    {
        this.image = image;
        full = image.Sprite ?? Sprite.Create(Texture2D.White);
        image.Sprite = full;
        image.Type = ImageType.Filled;
        image.FillOrigin = 0;
        image.SetNativeSize();
    }

    /// <summary>The full bar's width in design pixels.</summary>
    public int TextureWidth => (int)MathF.Round(full.Rect.Width / full.Texture.PixelScale);

    public int TextureHeight => (int)MathF.Round(full.Rect.Height / full.Texture.PixelScale);

    /// <summary>Design pixels shown across (the whole width while the bar grows upwards).</summary>
    public int ShownWidth { get; private set; }

    /// <summary>Design pixels shown upwards (the whole height while the bar grows across).</summary>
    public int ShownHeight { get; private set; }

    /// <summary>Shows the left <paramref name="width"/> pixels at full height (1 pixel at least).</summary>
    public void ShowWidth(float width) => Show((int)Math.Clamp(width, 1, TextureWidth), TextureHeight, FillMethod.Horizontal);

    /// <summary>Shows the bottom <paramref name="height"/> whole pixels at full width (1 pixel at least).</summary>
    public void ShowHeight(int height) => Show(TextureWidth, Math.Clamp(height, 1, TextureHeight), FillMethod.Vertical);

    private void Show(int w, int h, FillMethod method)
    {
        ShownWidth = w;
        ShownHeight = h;
        image.FillMethod = method;
        image.FillAmount = method == FillMethod.Horizontal ? w / (float)Math.Max(1, TextureWidth) : h / (float)Math.Max(1, TextureHeight);
    }
}
