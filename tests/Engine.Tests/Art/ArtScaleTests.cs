/*
 * Checks that painting art at another pixel scale changes its resolution and nothing that a scene
 * can measure. ArtScale.Apply sets one static scale; catalog sprites are then repainted inside
 * their existing texture, while text gets a new sprite. Expected sizes are design pixels times the
 * scale, rounded up to whole texels, and world sizes stay those of the design. The last tests
 * cover how a window size maps to a scale and how a follower waits for resizing to settle before
 * it repaints.
 */
using System.Numerics;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Tests.Art;

/// <summary>Art painted at the window's scale keeps every sprite's world size, pivot and borders.</summary>
public sealed class ArtScaleTests : IDisposable
{
    public ArtScaleTests() => EngineHarness.StartFresh();

    /// <summary>
    /// The scale is static and would leak into later tests, so it goes back to 1 after each one.
    /// </summary>
    public void Dispose() => ArtScale.Apply(1f);

    [Theory]
    [InlineData(2f / 3f)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void A_recipe_painted_at_a_scale_keeps_its_world_size_pivot_and_borders(float scale)
    {
        // The scale is part of the path, which gives each case a painting of its own.
        var path = "Test/Scaled" + scale;
        var pivot = new Vector2(0.2f, 0.9f);
        ArtCatalog.Register(path, ArtRecipe.Vector(100, 61, c => c.Circle(30, 30, 10, ArtFill.Solid(Color.Red)), pivot, new Vector4(10, 12, 14, 16)));
        ArtScale.Apply(scale);

        var s = ArtCatalog.GetSprite(path)!;
        Assert.Equal(scale, s.Texture.PixelScale, 4);
        // Partial texels round up: 100 at two thirds is 66.67 and takes 67. Subtracting 0.01 first
        // keeps float noise on an exact 150 from becoming 151.
        Assert.Equal((int)MathF.Ceiling((100 * scale) - 0.01f), s.Texture.Width);
        Assert.Equal((int)MathF.Ceiling((61 * scale) - 0.01f), s.Texture.Height);
        Assert.Equal(1f, s.WorldSize.X, 4);
        Assert.Equal(0.61f, s.WorldSize.Y, 4);
        Assert.Equal(pivot, s.Pivot);
        // Pixels per unit shrink or grow with the texture, which is why the world size stays at
        // 100 / 100 = 1. Borders are in texture pixels and scale the same way.
        Assert.Equal(100 * scale, s.PixelsPerUnit, 3);
        Assert.Equal(14 * scale, s.Border.Z, 3);

        // The circle sits where the design put it, in texture pixels.
        Assert.Equal(255, s.Texture.GetPixel((int)(30 * scale), (int)(30 * scale)).R);
        // Design point 50 lies 20 pixels from the circle's centre, twice its radius, so it must be
        // transparent.
        Assert.Equal(0, s.Texture.GetPixel((int)(50 * scale), (int)(30 * scale)).A);

        // The sprite ends where the painting ends, inside the last, partly painted texture column.
        Assert.Equal(100 * scale / s.Texture.Width, s.UvMax.X, 4);
    }

    [Fact]
    public void A_new_scale_repaints_in_place_so_holders_and_cut_sprites_follow()
    {
        ArtCatalog.Register("Test/Bar", ArtRecipe.Vector(300, 40, c => c.RoundRect(0, 0, 300, 40, 8, ArtFill.Solid(Color.Red)), border: new Vector4(8, 8, 8, 8)));
        var bar = ArtCatalog.GetSprite("Test/Bar")!;
        var texture = bar.Texture;
        // A second sprite over the left half of the same texture, made outside the catalog, which
        // the repaint must also bring along.
        var cut = Sprite.Create(texture, new PixelRect(0, 0, 150, 40), new Vector2(0, 0.5f), bar.PixelsPerUnit);
        var version = texture.Version;

        Assert.True(ArtScale.Apply(2f / 3f));
        // Applying the current scale again does nothing and says so by returning false.
        Assert.False(ArtScale.Apply(2f / 3f));

        Assert.Same(texture, ArtCatalog.GetSprite("Test/Bar")!.Texture);
        Assert.Same(bar, ArtCatalog.GetSprite("Test/Bar"));
        // The texture object stays the same, so the higher version is what shows that its content
        // changed.
        Assert.True(texture.Version > version);
        Assert.Equal(200, texture.Width);
        // 40 * 2 / 3 = 26.67, rounded up to 27, while the world height stays 0.4.
        Assert.Equal(27, texture.Height);
        Assert.Equal(new Vector2(3f, 0.4f), bar.WorldSize);
        Assert.Equal(8 * 2f / 3f, bar.Border.X, 4);
        Assert.Equal(new Vector2(1.5f, 0.4f), cut.WorldSize);
        Assert.Equal(0.5f, cut.UvMax.X, 4);
        // The cut's 150 design pixels become 100 texture pixels, still half of the 200 wide
        // texture.
        Assert.Equal(100f, cut.Rect.Width, 3);
    }

    [Fact]
    public void A_repaint_leaves_a_shared_texture_a_recipe_hands_out_alone()
    {
        // This recipe returns the engine's common white texture instead of a new one. Resizing or
        // releasing it for a new scale would damage everything else that draws with it.
        ArtCatalog.Register("Test/Shared", new ArtRecipe(_ => Texture2D.White));
        var shared = ArtCatalog.GetSprite("Test/Shared")!;

        ArtScale.Apply(0.5f);

        Assert.Same(Texture2D.White, shared.Texture);
        Assert.False(Texture2D.White.IsReleased);
        Assert.Equal(1, Texture2D.White.Width);
        Assert.Equal(255, Texture2D.White.GetPixel(0, 0).A);
    }

    [Fact]
    public void A_sprite_on_screen_draws_the_same_quad_at_every_paint_scale()
    {
        Screen.Width = 1920;
        Screen.Height = 1080;
        new SceneObject("Main Camera").AddComponent<Camera>();
        ArtCatalog.Register("Test/Quad", ArtRecipe.Vector(123, 77, c => c.Circle(60, 38, 30, ArtFill.Solid(Color.Red)), new Vector2(0.3f, 0.1f)));
        var sr = new SceneObject("q").AddComponent<SpriteRenderer>();
        sr.Sprite = ArtCatalog.GetSprite("Test/Quad");
        sr.Transform.LocalPosition = new Vector3(1.5f, -2f, 0);
        sr.Transform.LocalRotation = 30f;
        RenderPipeline.BuildFrame();
        // The quad at scale 1 is the reference. The offset pivot and the rotation make an error in
        // size or pivot show up in the corners.
        var before = RenderPipeline.Passes[0].Queue[0];

        foreach (var scale in new[] { 2f / 3f, 1.25f, 0.4f })
        {
            ArtScale.Apply(scale);
            RenderPipeline.BuildFrame();
            var after = RenderPipeline.Passes[0].Queue[0];
            foreach (var (a, b) in new[] { (before.P0, after.P0), (before.P1, after.P1), (before.P2, after.P2), (before.P3, after.P3) })
            {
                Assert.True(Vector2.Distance(a, b) < 0.01f, $"scale {scale}: corner {a} moved to {b}");
            }

            // Same picture area: texture coordinates times the texture's design size.
            var design = new Vector2(after.Texture.Width, after.Texture.Height) / after.Texture.PixelScale;
            // Rounding up can make the texture slightly larger than the painting, and the texture
            // coordinates must cut that away. At two thirds the height 77 needs 51.33 texels and
            // gets 52, which is 78 design pixels; the sprite covers 51.33 / 52 of them, which is
            // 77 again.
            Assert.Equal(123f, (after.UvMax.X - after.UvMin.X) * design.X, 2);
            Assert.Equal(77f, (after.UvMax.Y - after.UvMin.Y) * design.Y, 2);
        }
    }

    [Fact]
    public void A_png_override_is_resampled_to_the_paint_scale()
    {
        var root = Path.Combine(Path.GetTempPath(), "ad-art-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Test"));
        var oldRoot = Resources.Root;
        try
        {
            Resources.Root = root;
            var png = SkiaImages.Render("green", 90, 30, c => c.Clear(SkiaSharp.SKColors.Lime));
            SkiaImages.SavePng(png, Path.Combine(root, "Test", "Drawn.png"));
            ArtCatalog.Register("Test/Drawn", new ArtRecipe(_ => Texture2D.White, pixelsPerUnit: 50));
            ArtScale.Apply(0.5f);

            var s = ArtCatalog.GetSprite("Test/Drawn")!;
            Assert.Equal(45, s.Texture.Width);
            Assert.Equal(15, s.Texture.Height);
            Assert.Equal(255, s.Texture.GetPixel(20, 7).G);
            // The PNG's own 90 by 30 pixels count as design size, and the recipe still supplies
            // the 50 pixels per unit: 90 / 50 = 1.8 and 30 / 50 = 0.6.
            Assert.Equal(new Vector2(1.8f, 0.6f), s.WorldSize);
        }
        finally
        {
            Resources.Root = oldRoot;
        }
    }

    [Fact]
    public void World_text_is_repainted_for_a_new_scale_at_the_same_size()
    {
        var text = new SceneObject("t").AddComponent<TextRenderer>();
        text.Text = "Hello 你好";
        text.FontSize = 0.6f;
        text.OutlineColor = Color.Black;
        text.OutlineWidth = 0.04f;
        var design = text.Sprite!;

        ArtScale.Apply(0.5f);
        var half = text.Sprite!;

        Assert.NotSame(design, half);
        // Unlike catalog art, text is not repainted in place. The old sprite's texture is
        // released, so a holder has to read the Sprite property again.
        Assert.True(design.Texture.IsReleased);
        Assert.Equal(0.5f, half.Texture.PixelScale);
        Assert.Equal(design.WorldSize.X, half.WorldSize.X, 3);
        Assert.Equal(design.WorldSize.Y, half.WorldSize.Y, 3);
        // Halving and rounding to whole texels can differ by one either way.
        Assert.InRange(half.Texture.Width, (design.Texture.Width / 2) - 1, (design.Texture.Width / 2) + 1);
    }

    /// <summary>
    /// The smaller of width / 1920 and height / 1080 decides, held between Min and Max. For 1280 by
    /// 1000 that is 0.67 against 0.93, so the width wins; 200 by 100 falls below Min and 7680 by
    /// 4320 goes above Max.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2f / 3f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 1000, 2f / 3f)]
    [InlineData(3000, 1080, 1f)]
    [InlineData(200, 100, ArtScale.Min)]
    [InlineData(7680, 4320, ArtScale.Max)]
    public void The_window_scale_is_that_of_its_letterboxed_view(int width, int height, float expected) =>
        Assert.Equal(expected, ArtScale.ForWindow(width, height), 4);

    [Fact]
    public void Dragging_a_window_edge_repaints_once_when_the_size_settles()
    {
        ArtCatalog.Register("Test/Drag", ArtRecipe.Vector(64, 64, c => c.Circle(32, 32, 20, ArtFill.Solid(Color.Red))));
        var sprite = ArtCatalog.GetSprite("Test/Drag")!;
        // The time is passed in by the caller, so the test can play a whole drag without waiting.
        var follower = new ArtScaleFollower { SettleSeconds = 0.3 };
        var t = 0.0;

        // Same scale as now (a wider window letterboxes the same view): nothing to do.
        for (var i = 0; i < 30; i++, t += 1 / 60.0)
        {
            Assert.False(follower.Update(2400, 1080, t));
        }

        // A drag: a new size every frame for a second.
        for (var w = 1920; w > 1280; w -= 10, t += 1 / 60.0)
        {
            // The drag takes about 1.07 seconds, far longer than the settle time, but no size
            // lasts more than one frame. Each change restarts the wait, so no repaint happens yet.
            follower.Update(w, w * 9 / 16, t);
        }

        Assert.Equal(0, follower.Repaints);
        Assert.Equal(1f, sprite.Texture.PixelScale);

        // The size holds: one repaint once it has held long enough, then none.
        var repaintedAt = -1.0;
        for (var i = 0; i < 60; i++, t += 1 / 60.0)
        {
            if (follower.Update(1280, 720, t))
            {
                repaintedAt = i / 60.0;
            }
        }

        Assert.Equal(1, follower.Repaints);
        // The wait counts from the first call with the final size. The upper bound leaves about
        // three frames of slack, because a repaint can happen only during an Update call.
        Assert.InRange(repaintedAt, 0.3, 0.35);
        Assert.Equal(2f / 3f, sprite.Texture.PixelScale, 4);
        Assert.Equal(2f / 3f, ArtScale.Current, 4);
    }
}
