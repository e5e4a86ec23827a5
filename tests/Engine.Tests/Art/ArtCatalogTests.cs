/*
 * Covers how the art catalog turns a path into a sprite: from its cache, from a PNG under the
 * resource root, or by running the registered recipe. Failures end in a log entry and a null
 * result. The catalog, the log and the resource root are static, so each test starts a fresh
 * engine first, and the test that changes the root puts it back.
 */
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Tests.Art;

public class ArtCatalogTests
{
    [Fact]
    public void A_sprite_is_painted_once_then_served_from_the_cache()
    {
        EngineHarness.StartFresh();
        var painted = 0;
        ArtCatalog.Register("Test/Once", new ArtRecipe(name =>
        {
            painted++;
            // 4 by 2 pixels at four bytes each make the 32 bytes.
            return Texture2D.FromPixels(name, 4, 2, new byte[32]);
        }));
        var before = ArtCatalog.PaintCount;
        Assert.False(ArtCatalog.IsCached("Test/Once"));

        var a = ArtCatalog.GetSprite("Test/Once");
        var b = Resources.Load<Sprite>("Test/Once");
        Assert.NotNull(a);
        Assert.Same(a, b);
        Assert.Equal(1, painted);
        Assert.Equal(before + 1, ArtCatalog.PaintCount);
        // 4 pixels at 100 pixels per unit are 0.04 units.
        Assert.Equal(0.04f, a!.WorldSize.X, 4);

        // A new recipe for the same path replaces the painting.
        ArtCatalog.Register("Test/Once", ArtRecipe.Vector(10, 10, c => c.Circle(5, 5, 4, ArtFill.Solid(Color.Red))));
        var c = ArtCatalog.GetSprite("Test/Once");
        Assert.NotSame(a, c);
        // Registering again releases the old texture, so code that still holds the earlier sprite
        // must ask for it again.
        Assert.True(a.Texture.IsReleased);
        Assert.Equal(255, c!.Texture.GetPixel(5, 5).R);
    }

    [Fact]
    public void A_png_under_the_resource_root_overrides_the_recipe()
    {
        var root = Path.Combine(Path.GetTempPath(), "ad-art-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "Test"));
        EngineHarness.StartFresh();
        var oldRoot = Resources.Root;
        try
        {
            Resources.Root = root;
            var png = SkiaImages.Render("green", 6, 3, c => c.Clear(SkiaSharp.SKColors.Lime));
            SkiaImages.SavePng(png, Path.Combine(root, "Test", "Drawn.png"));
            var recipeRan = false;
            // The recipe differs from the PNG in size and colour, and the flag shows directly that
            // it was not run.
            ArtCatalog.Register("Test/Drawn", new ArtRecipe(n => { recipeRan = true; return Texture2D.White; }, new System.Numerics.Vector2(0, 0)));

            var s = ArtCatalog.GetSprite("Test/Drawn")!;
            Assert.False(recipeRan);
            Assert.Equal(6, s.Texture.Width);
            Assert.Equal(255, s.Texture.GetPixel(2, 1).G);
            Assert.Equal(System.Numerics.Vector2.Zero, s.Pivot); // the recipe's pivot still applies
        }
        finally
        {
            // The root is shared by the whole process; without the finally, a failed assert would
            // leave later loads pointing at the temporary folder.
            Resources.Root = oldRoot;
        }
    }

    [Fact]
    public void Unknown_and_failing_recipes_log_and_return_null()
    {
        EngineHarness.StartFresh();
        Assert.Null(ArtCatalog.GetSprite("Test/Nowhere"));
        Assert.True(Log.Contains("sprite not found: Test/Nowhere"));
        ArtCatalog.Register("Test/Broken", new ArtRecipe(_ => throw new InvalidOperationException("boom")));
        // The recipe's exception is caught on the way, so the caller sees the same null as for an
        // unknown path.
        Assert.Null(ArtCatalog.GetSprite("Test/Broken"));
        Assert.True(Log.Contains("Test/Broken failed to paint"));
    }
}
