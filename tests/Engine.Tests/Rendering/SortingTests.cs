/*
 * Checks the order in which quads are drawn, which renderers are left out, and how overlay
 * providers add their quads. Most tests make renderers with Make, call BuildFrame and read the
 * sorted queue of the first pass, where a key's Owner is matched to a renderer's Sequence. The
 * shuffle test fills a RenderQueue by hand instead, and so has to call Sort itself.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Tests.Rendering;

public class SortingTests
{
    private static readonly Texture2D Tex = Texture2D.FromPixels("t", 2, 2, new byte[16]);

    [Fact]
    public void Layer_then_order_then_depth_then_creation_decide_what_draws_on_top()
    {
        EngineHarness.StartFresh();
        new SceneObject("Main Camera").AddComponent<Camera>();
        // Created top-first, so creation order alone would put them the wrong way round.
        var front = Make("front layer", "Foreground", order: -100, z: 50);
        var highOrder = Make("high order", "Default", order: 5, z: 10);
        var near = Make("near", "Default", order: 0, z: -1);
        var far = Make("far", "Default", order: 0, z: 3);
        // It equals the one before in layer, order and z, so only creation order is left, and the
        // later one goes on top.
        var later = Make("later", "Default", order: 0, z: 3);
        var back = Make("background", "Background", order: 999, z: -50);

        RenderPipeline.BuildFrame();
        var q = RenderPipeline.Passes[0].Queue;
        var drawn = Enumerable.Range(0, q.Count).Select(i => q.KeyAt(i).Owner).ToArray();
        Assert.Equal(new[] { back, far, later, near, highOrder, front }.Select(r => r.Sequence), drawn);

        Assert.True(Renderer.CompareDrawOrder(front, back) > 0);
        Assert.True(Renderer.CompareDrawOrder(near, far) > 0);
        Assert.True(Renderer.CompareDrawOrder(later, far) > 0);
        Assert.True(Renderer.CompareDrawOrder(far, highOrder) < 0);
    }

    [Fact]
    public void Disabled_hidden_and_culled_renderers_are_not_drawn_and_unknown_layers_fall_back()
    {
        EngineHarness.StartFresh();
        var cam = new SceneObject("Main Camera").AddComponent<Camera>();
        // Layer 5 is the only bit cleared, so the culled object alone is hidden by the mask; the
        // others are hidden by their own state.
        cam.CullingMask = ~(1 << 5);
        var off = Make("off", "Default", 0, 0);
        off.Enabled = false;
        Make("inactive", "Default", 0, 0).SceneObject.SetActive(false);
        var culled = Make("culled", "Default", 0, 0);
        culled.SceneObject.Layer = 5;
        var shown = Make("shown", "no such layer", 0, 0);

        RenderPipeline.BuildFrame();
        var q = RenderPipeline.Passes[0].Queue;
        Assert.Equal(1, q.Count);
        Assert.Equal(shown.Sequence, q.KeyAt(0).Owner);
        Assert.Equal(SortingLayers.IndexOf(SortingLayers.Default), shown.SortingLayerIndex);
        Assert.True(Log.Contains("unknown sorting layer"));
    }

    [Fact]
    public void Overlay_providers_fill_window_pixels_after_the_world_in_their_order()
    {
        EngineHarness.StartFresh();
        new SceneObject("Main Camera").AddComponent<Camera>();
        var calls = new List<string>();
        // Provider b is added first but has the higher order, so it must be called second.
        RenderPipeline.AddOverlayProvider("b", q => { calls.Add("b"); Quad(q, new SortKey(0, 0, 0, 1)); }, order: 2);
        RenderPipeline.AddOverlayProvider("a", q =>
        {
            calls.Add("a");
            q.Transform = Matrix3x2.CreateScale(2);
            Quad(q, new SortKey(0, 0, 0, 2));
        }, order: 1);
        try
        {
            RenderPipeline.BuildFrame();
            Assert.Equal(new[] { "a", "b" }, calls);
            var overlay = RenderPipeline.Passes[^1].Queue;
            Assert.Equal(2, overlay.Count);
            // Calls follow the providers' order, but quads follow their keys: b's key ends in 1
            // and a's in 2, so b's quad comes first. It keeps its size of 10 although a ran
            // earlier and left its scale set.
            Assert.Equal(new Vector2(20, 20), overlay[1].P2); // provider a's scale applies to its own quads only
            Assert.Equal(new Vector2(10, 10), overlay[0].P2);
        }
        finally
        {
            // This runs even when an assertion throws, so neither provider stays behind in the
            // static pipeline.
            RenderPipeline.RemoveOverlayProvider("a");
            RenderPipeline.RemoveOverlayProvider("b");
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(300)]
    [InlineData(1000)]
    public void A_shuffled_queue_draws_in_key_order_and_equal_keys_in_submission_order(int n)
    {
        var rng = new Random(n);
        var q = new RenderQueue();
        var keys = new List<SortKey>();
        for (var i = 0; i < n; i++)
        {
            // few distinct values, so many quads tie on everything but the submission counter
            var key = new SortKey(rng.Next(3), rng.Next(-2, 3), rng.Next(4), rng.Next(5));
            keys.Add(key with { Sub = i });
            Quad(q, key);
        }

        q.Sort();
        var drawn = Enumerable.Range(0, q.Count).Select(q.KeyAt).ToArray();
        Assert.Equal(keys.Order(), drawn);
    }

    private static void Quad(RenderQueue q, SortKey key) =>
        q.Add(Tex, new Vector2(0, 0), new Vector2(10, 0), new Vector2(10, 10), new Vector2(0, 10), Vector2.Zero, Vector2.One, Rgba32.White, key);

    /// <summary>
    /// All renderers sit at x = y = 0 in the camera's view, so none is lost by position. The order
    /// of calls is the creation order that breaks ties.
    /// </summary>
    private static SpriteRenderer Make(string name, string layer, int order, float z)
    {
        var sr = new SceneObject(name).AddComponent<SpriteRenderer>();
        sr.Sprite = Sprite.Create(Tex);
        sr.SortingLayerName = layer;
        sr.SortingOrder = order;
        sr.Transform.LocalPosition = new Vector3(0, 0, z);
        return sr;
    }
}
