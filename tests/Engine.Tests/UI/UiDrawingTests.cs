/*
 * Checks the quads that UI elements put into the overlay list: their order, corner positions,
 * texture coordinates and textures. Each test builds a canvas, runs a frame so that the list is
 * filled, then reads quads by index, so the expected indices follow from drawing order. P0 is the
 * top-left corner in window pixels, and the others run clockwise from it. The glyph test also
 * measures allocation over later frames.
 */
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
        // Created first but given the higher order, so creation order alone would draw it too
        // early.
        var front = UiFixture.Canvas("Front", sortOrder: 2);
        UiFixture.Image(front.SceneObject, "Red", new Vector2(-600, 0), new Vector2(100, 100)).Color = Color.Red;
        var back = UiFixture.Canvas("Back", sortOrder: 1);
        var view = UiFixture.Image(back.SceneObject, "View", Vector2.Zero, new Vector2(200, 200));
        view.Color = Color.Blue;
        view.SceneObject.AddComponent<RectMask>();
        // Spans x 0 to 200 inside a view that ends at x 100, so the mask cuts off its right half.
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
        // The visible part is x 0 to 100 and y -100 to 100 in canvas units. Cutting half the width
        // must also halve the texture range, or the image would be squeezed.
        Assert.Equal(new Vector2(960, 440), clipped.P0);
        Assert.Equal(new Vector2(1060, 640), clipped.P2);
        Assert.Equal(0.5f, clipped.UvMax.X, 0.0001f);

        var fill = overlay[2];
        // The full bar runs from pixel 1360 to 1760, and a quarter of its 400 px ends the fill at
        // 1460.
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
        // The borders cut the sprite into three columns and three rows, one quad each.
        Assert.Equal(9, overlay.Count);
        var corner = overlay[0];
        // Plain stretching from 64 to 400 would make this corner 50 px wide, while slicing keeps
        // the 8 px border.
        Assert.Equal(8, corner.P1.X - corner.P0.X, 0.01f);
        Assert.Equal(8, corner.P3.Y - corner.P0.Y, 0.01f);
        Assert.Equal(8f / 64f, corner.UvMax.X, 0.0001f);
    }

    [Fact]
    public void A_label_of_composed_glyphs_lines_its_characters_up_where_the_painted_label_sits_and_repaints_nothing()
    {
        var host = EngineHarness.StartFresh();
        var canvas = UiFixture.Canvas();
        Text Label(string name, bool glyphs, float y)
        {
            var t = new SceneObject(name, canvas.SceneObject).AddComponent<Text>();
            t.RectTransform.SizeDelta = new Vector2(400, 80);
            t.RectTransform.AnchoredPosition = new Vector2(0, y);
            t.Value = "100%";
            t.Wrap = false;
            t.ComposeGlyphs = glyphs;
            return t;
        }

        Label("painted", false, 200);
        var live = Label("live", true, -200);
        host.Frame();

        var overlay = RenderPipeline.Overlay;
        // The painted label is one quad and the composed "100%" is four, one per character, so
        // indices 1 to 4 are the characters from left to right.
        Assert.Equal(5, overlay.Count);
        var whole = overlay[0];
        var first = overlay[1];
        var last = overlay[4];
        for (var i = 2; i <= 4; i++)
        {
            Assert.True(overlay[i].P0.X > overlay[i - 1].P0.X, "each character sits right of the one before");
        }

        // The composed line spans about what the painted one does (no kerning), 400 px lower.
        Assert.Equal(whole.P0.X, first.P0.X, 4f);
        Assert.Equal(whole.P1.X, last.P1.X, 6f);
        Assert.Equal(whole.P0.Y + 400, first.P0.Y, 1f);

        // Once each character has been painted, changing the value paints nothing and allocates nothing.
        var seen = new HashSet<Texture2D>();
        // Between them these values use 0, 1, 5, 9 and %, the same characters as the measured
        // values below, so each one is painted before measuring starts.
        foreach (var v in new[] { "0%", "50%", "99%", "10%" })
        {
            live.Value = v;
            host.Frame();
            for (var i = 1; i < overlay.Count; i++)
            {
                seen.Add(overlay[i].Texture);
            }
        }

        // The array is created before the first reading, so its own allocation is not counted.
        string[] values = ["01%", "1%", "100%", "59%"];
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var v in values)
        {
            // The texts differ in length and order from the warm-up ones, so reuse has to work per
            // character and not per whole string.
            live.Value = v;
            host.Frame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last value, "59%", leaves three characters beside the painted label.
        Assert.Equal(4, overlay.Count);
        Assert.All(Enumerable.Range(1, 3), i => Assert.Contains(overlay[i].Texture, seen));
    }
}
