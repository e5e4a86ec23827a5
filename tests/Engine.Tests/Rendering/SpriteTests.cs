/*
 * Checks the quad a SpriteRenderer produces: its corners, texture coordinates and colour, and the
 * mask of its Material. Sprites are cut from blank textures at 100 px per unit, placed before a
 * camera, and read back from the first pass after BuildFrame. A queue shows the scene as it was at
 * that call, so a changed colour needs another BuildFrame before it is checked. The mask test asks
 * the Material directly and needs no scene.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Tests.Rendering;

public class SpriteTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0.1f)]
    [InlineData(0f)]
    public void A_cropped_bar_with_pivot_at_its_left_middle_keeps_its_left_edge(float fill)
    {
        EngineHarness.StartFresh();
        Screen.Width = 1920;
        Screen.Height = 1080;
        new SceneObject("Main Camera").AddComponent<Camera>();
        var tex = Texture2D.FromPixels("bar", 300, 40, new byte[300 * 40 * 4]);
        var bar = new SceneObject("bar").AddComponent<SpriteRenderer>();
        bar.Transform.LocalPosition = new Vector3(-2, 1, 0);
        // The pivot is a fraction of the crop, not of the texture, so x = 0 pins the left edge at
        // any fill. At 0.5 the crop is 150 px or 1.5 units wide, and the bar runs from x = -2 to
        // -0.5.
        bar.Sprite = Sprite.Create(tex, new PixelRect(0, 0, 300 * fill, 40), new Vector2(0, 0.5f));

        var (min, max) = bar.Bounds!.Value;
        Assert.Equal(-2f, min.X, 4);
        Assert.Equal(-2f + (3f * fill), max.X, 4);
        Assert.Equal(0.8f, min.Y, 4);
        Assert.Equal(1.2f, max.Y, 4);
        Assert.Equal(fill, bar.Sprite.UvMax.X, 4);

        RenderPipeline.BuildFrame();
        // A fill of 0 gives a quad without width, and reading index 0 requires it to be queued all
        // the same.
        var cmd = RenderPipeline.Passes[0].Queue[0];
        Assert.Equal(960f - 200f, cmd.P0.X, 2); // left edge: x = -2 at 100 px per unit
        Assert.Equal(960f - 200f + (300f * fill), cmd.P1.X, 2);
    }

    [Theory]
    [InlineData(0.5f, 1f, 0f, 0.5f)]
    [InlineData(1f, 0.25f, 0.5f, 0f)]
    [InlineData(0.1f, 0.6f, 0f, 0f)]
    public void A_shown_part_draws_what_the_same_crop_made_as_a_sprite_draws(float partX, float partY, float pivotX, float pivotY)
    {
        EngineHarness.StartFresh();
        Screen.Width = 1920;
        Screen.Height = 1080;
        new SceneObject("Main Camera").AddComponent<Camera>();
        var tex = Texture2D.FromPixels("bar", 300, 40, new byte[300 * 40 * 4]);
        var pivot = new Vector2(pivotX, pivotY);
        var shown = new SceneObject("shown").AddComponent<SpriteRenderer>();
        shown.Sprite = Sprite.Create(tex, new PixelRect(0, 0, 300, 40), pivot);
        shown.ShownPart = new Vector2(partX, partY);
        var cropped = new SceneObject("cropped").AddComponent<SpriteRenderer>();
        // The shown part is kept from the left and from the far end in y: a partY of 0.25 matches
        // a crop that starts at 30 and is 10 high. The pivot then applies to what is left.
        cropped.Sprite = Sprite.Create(tex, new PixelRect(0, 40 * (1 - partY), 300 * partX, 40 * partY), pivot);
        foreach (var r in new[] { shown, cropped })
        {
            r.Transform.LocalPosition = new Vector3(-2, 1, 0);
            // The turn mixes both axes, so an error in width or in pivot shows up in x as well as
            // in y.
            r.Transform.LocalRotation = 30f;
        }

        RenderPipeline.BuildFrame();
        var q = RenderPipeline.Passes[0].Queue;
        Assert.Equal(2, q.Count);
        // The two tie on layer, order and depth, so creation order puts the shown one at index 0.
        var a = q[0];
        var b = q[1];
        var (shownMin, shownMax) = shown.Bounds!.Value;
        var (croppedMin, croppedMax) = cropped.Bounds!.Value;
        foreach (var (x, y) in new[] { (shownMin, croppedMin), (shownMax, croppedMax), (a.P0, b.P0), (a.P1, b.P1), (a.P2, b.P2), (a.P3, b.P3), (a.UvMin, b.UvMin), (a.UvMax, b.UvMax) })
        {
            Assert.Equal(x.X, y.X, 3);
            Assert.Equal(x.Y, y.Y, 3);
        }
    }

    [Fact]
    public void Flip_swaps_texture_coordinates_and_cuts_outside_the_texture_are_refused()
    {
        EngineHarness.StartFresh();
        new SceneObject("Main Camera").AddComponent<Camera>();
        var tex = Texture2D.FromPixels("t", 100, 50, new byte[100 * 50 * 4]);
        var sr = new SceneObject("s").AddComponent<SpriteRenderer>();
        sr.Sprite = Sprite.Create(tex, new PixelRect(10, 0, 40, 50), new Vector2(0.5f, 0.5f));
        sr.FlipX = true;
        RenderPipeline.BuildFrame();
        var cmd = RenderPipeline.Passes[0].Queue[0];
        // The cut spans texels 10 to 50 of 100, so u runs from 0.1 to 0.5; the flip swaps these
        // ends and leaves the corners in place.
        Assert.Equal(0.5f, cmd.UvMin.X, 4);
        Assert.Equal(0.1f, cmd.UvMax.X, 4);
        Assert.True(cmd.P0.X < cmd.P1.X);

        // 80 + 40 = 120 goes past the texture's width of 100.
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(tex, new PixelRect(80, 0, 40, 50), Vector2.Zero));
    }

    [Fact]
    public void Colour_alpha_and_material_tint_reach_the_quad_premultiplied()
    {
        EngineHarness.StartFresh();
        new SceneObject("Main Camera").AddComponent<Camera>();
        var sr = new SceneObject("s").AddComponent<SpriteRenderer>();
        sr.Sprite = Sprite.Create(Texture2D.White);
        sr.Color = new Color(1, 0.5f, 0, 0.5f);
        RenderPipeline.BuildFrame();
        // Alpha 0.5 becomes 127.5, rounded to 128, and green 0.5 x 0.5 x 255 = 63.75, rounded to
        // 64.
        Assert.Equal(new Rgba32(128, 64, 0, 128), RenderPipeline.Passes[0].Queue[0].C0);

        sr.Material.Color = new Color(1, 1, 1, 0.5f);
        RenderPipeline.BuildFrame();
        var c = RenderPipeline.Passes[0].Queue[0].C0;
        // The two alphas multiply: 0.5 x 0.5 x 255 rounds to 64.
        Assert.Equal(64, c.A);
        Assert.Null(RenderPipeline.Passes[0].Queue[0].Material); // no mask: batches with plain sprites

        sr.Color = sr.Color.WithAlpha(0);
        RenderPipeline.BuildFrame();
        Assert.Equal(0, RenderPipeline.Passes[0].Queue.Count);
    }

    [Fact]
    public void Mask_offset_moves_the_spotlight_hole_the_way_the_scene_data_expects()
    {
        // A mask with a transparent hole in its centre: the darkening is gone where the hole is.
        var px = new byte[64 * 64 * 4];
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                // A radius of 8 texels out of 64 is 0.125 in uv.
                var inHole = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(32, 32)) < 8;
                px[((y * 64) + x) * 4 + 3] = inHole ? (byte)0 : (byte)255;
            }
        }

        var m = new Material { MaskTexture = Texture2D.FromPixels("hole", 64, 64, px) };
        Assert.Equal(0f, m.MaskFactorAt(new Vector2(0.5f, 0.5f)));
        Assert.Equal(1f, m.MaskFactorAt(new Vector2(0.1f, 0.1f)));

        // Offset (-0.25, -0.25): the hole moves right and up (uv v grows downwards).
        m.SetTextureOffset(Material.MaskProperty, new Vector2(-0.25f, -0.25f));
        Assert.Equal(1f, m.MaskFactorAt(new Vector2(0.5f, 0.5f)));
        // The offset is added to u and taken from v: (0.75 - 0.25, 0.25 + 0.25) reads the mask's
        // centre, where the hole is.
        Assert.Equal(0f, m.MaskFactorAt(new Vector2(0.75f, 0.25f)));

        // Far out of view: no hole anywhere.
        m.SetTextureOffset(Material.MaskProperty, new Vector2(2, 2));
        // The lookup falls at (2.5, -1.5). A repeating mask would find the hole there again, so
        // reads outside must not wrap.
        Assert.Equal(1f, m.MaskFactorAt(new Vector2(0.5f, 0.5f)));
        m.InvertMask = true;
        Assert.Equal(0f, m.MaskFactorAt(new Vector2(0.5f, 0.5f)));
    }
}
