using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.cooking.dumplingcook;

/// <summary>
/// A bar drawn by showing only a corner part of its full sprite's texture. Sizes are design pixels (canvas units
/// at 100 pixels per unit), whatever scale the texture was painted at. The crop is remade only when its size
/// changes, so a bar redrawn every frame allocates nothing while it stands still.
/// </summary>
public sealed class CroppedBar
{
    private readonly Image image;
    private readonly Sprite full;
    private int shownWidth = -1;
    private int shownHeight = -1;

    public CroppedBar(Image image)
    {
        this.image = image;
        full = image.Sprite ?? Sprite.Create(Texture2D.White);
    }

    /// <summary>The full bar's width in design pixels.</summary>
    public int TextureWidth => (int)MathF.Round(full.Rect.Width / full.Texture.PixelScale);

    public int TextureHeight => (int)MathF.Round(full.Rect.Height / full.Texture.PixelScale);

    /// <summary>Shows the left <paramref name="width"/> pixels at full height (1 pixel at least).</summary>
    public void ShowWidth(float width) => Show((int)Math.Clamp(width, 1, TextureWidth), TextureHeight);

    /// <summary>Shows the bottom <paramref name="height"/> whole pixels at full width (1 pixel at least).</summary>
    public void ShowHeight(int height) => Show(TextureWidth, Math.Clamp(height, 1, TextureHeight));

    private void Show(int w, int h)
    {
        if (w == shownWidth && h == shownHeight)
        {
            return;
        }

        shownWidth = w;
        shownHeight = h;

        // the texture's rows run top to bottom: the bottom-left corner starts TextureHeight − h rows down
        var k = full.Texture.PixelScale;
        image.Sprite = Sprite.Create(full.Texture, new PixelRect(0, (TextureHeight - h) * k, w * k, h * k), new System.Numerics.Vector2(0.5f, 0.5f), full.PixelsPerUnit);
        image.SetNativeSize();
    }
}
