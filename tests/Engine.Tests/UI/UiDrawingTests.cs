using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Engine.Tests.UI;

public class UiDrawingTests
{
    [Fact]
    public void Overlay_draws_canvases_by_sort_order_and_clips_to_masks()
    {
        var host = EngineHarness.StartFresh();
        var front = UiFixture.Canvas("Front", sortOrder: 2);
        UiFixture.Image(front.SceneObject, "Red", new Vector2(-600, 0), new Vector2(100, 100)).Color = Color.Red;
        var back = UiFixture.Canvas("Back", sortOrder: 1);
        var view = UiFixture.Image(back.SceneObject, "View", Vector2.Zero, new Vector2(200, 200));
        view.Color = Color.Blue;
        view.SceneObject.AddComponent<RectMask>();
        UiFixture.Image(view.SceneObject, "HalfOut", new Vector2(100, 0), new Vector2(200, 200)).Color = Color.Green;
        var bar = UiFixture.Image(back.SceneObject, "Bar", new Vector2(600, 0), new Vector2(400, 40));
        bar.Color = Color.Yellow;
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.25f;

        host.Frame();

        var overlay = RenderPipeline.Overlay;
        var colors = Enumerable.Range(0, overlay.Count).Select(i => overlay[i].C0).ToList();
        Assert.Equal([Rgba32.From(Color.Blue), Rgba32.From(Color.Green), Rgba32.From(Color.Yellow), Rgba32.From(Color.Red)], colors);

        var clipped = overlay[1];
        Assert.Equal(new Vector2(960, 440), clipped.P0);
        Assert.Equal(new Vector2(1060, 640), clipped.P2);
        Assert.Equal(0.5f, clipped.UvMax.X, 0.0001f);

        var fill = overlay[2];
        Assert.Equal(1360, fill.P0.X, 0.01f);
        Assert.Equal(1460, fill.P1.X, 0.01f);
    }

    [Fact]
    public void Native_size_uses_the_sprite_pixels_and_sliced_corners_keep_their_size()
    {
        var host = EngineHarness.StartFresh();
        var canvas = UiFixture.Canvas();
        var tex = Texture2D.FromPixels("panel", 64, 32, new byte[64 * 32 * 4]);
        var image = UiFixture.Image(canvas.SceneObject, "Panel", Vector2.Zero, new Vector2(10, 10));
        image.Sprite = Sprite.Create(tex, PixelRect.Whole(tex), new Vector2(0.5f), border: new Vector4(8, 8, 8, 8));
        image.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), image.RectTransform.Size);

        image.Type = ImageType.Sliced;
        image.RectTransform.SizeDelta = new Vector2(400, 200);
        host.Frame();

        var overlay = RenderPipeline.Overlay;
        Assert.Equal(9, overlay.Count);
        var corner = overlay[0];
        Assert.Equal(8, corner.P1.X - corner.P0.X, 0.01f);
        Assert.Equal(8, corner.P3.Y - corner.P0.Y, 0.01f);
        Assert.Equal(8f / 64f, corner.UvMax.X, 0.0001f);
    }
}
