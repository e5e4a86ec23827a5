/*
 * Follows paintings from recipe to release, using a counter of recipe runs to tell a repaint from
 * a reuse. Start switches on release of unneeded art and registers three small recipes; Draw puts
 * one of them on a renderer inside a scene. The tests then load scenes, run frames and force
 * collections, and ask the catalog what it still holds. Background painting runs recipes on worker
 * threads, so the counters are changed atomically and the tests wait on readiness instead of on
 * frames.
 */
using System.Runtime.CompilerServices;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Tests.Art;

/// <summary>How long paintings and their pixels live: per scene, shared, painted ahead by workers, uploaded once.</summary>
public class ArtLifetimeTests
{
    /// <summary>
    /// Shared by the tests and never reset, so they compare against a value read beforehand.
    /// Workers raise it too, hence the interlocked increments.
    /// </summary>
    private static int paints;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pixels_go_with_the_upload_unless_the_texture_is_read_back(bool keep)
    {
        var tex = Texture2D.FromPixels("t", 2, 1, new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 });
        tex.KeepPixels = keep;

        // The call reports whether it dropped the pixels, which is the opposite of KeepPixels.
        // After a drop, reading throws instead of returning stale or empty data.
        Assert.Equal(!keep, tex.DropPixelsAfterUpload());
        if (keep)
        {
            Assert.Equal((5, 6, 7, 8), tex.GetPixel(1, 0));
        }
        else
        {
            Assert.True(tex.PixelsDropped);
            Assert.Throws<InvalidOperationException>(() => tex.GetPixel(1, 0));
            Assert.Throws<InvalidOperationException>(() => tex.Pixels.Length);
        }

        // New pixels are readable until their own upload.
        tex.SetPixels(new byte[] { 9, 9, 9, 9, 1, 1, 1, 1 });
        Assert.Equal((9, 9, 9, 9), tex.GetPixel(0, 0));
    }

    [Fact]
    public void A_mask_keeps_its_pixels_for_the_cpu_sampler()
    {
        var mask = Texture2D.FromPixels("mask", 1, 1, new byte[] { 0, 0, 0, 255 });
        // Assigning the texture as a mask is what makes it keep its pixels; the material itself is
        // not needed afterwards.
        _ = new Material { MaskTexture = mask };
        Assert.False(mask.DropPixelsAfterUpload());
    }

    [Fact]
    public void A_scene_lets_go_of_its_paintings_when_replaced_but_a_kept_object_keeps_drawing_its_own()
    {
        var host = Start();
        SceneManager.Register("A", _ =>
        {
            Draw("plain", "T/Plain");
            var kept = Draw("kept", "T/Kept");
            SceneObject.KeepAcrossLoads(kept.SceneObject);
        });
        // Scene B draws none of the art, so whatever survives its load is kept alive by something
        // other than the scene.
        SceneManager.Register("B", _ => new SceneObject("Main Camera").AddComponent<Camera>());

        SceneManager.LoadImmediately("A");
        host.Frame();
        Assert.True(ArtCatalog.IsHeld("T/Plain"));
        // The test may hold the sprites only weakly here, or its own references would keep them
        // from being collected.
        var plain = Weak("T/Plain");
        var kept = Weak("T/Kept");

        SceneManager.LoadImmediately("B");
        host.Frame();
        Collect();
        host.Frame();

        Assert.False(ArtCatalog.IsHeld("T/Plain"));
        Assert.False(plain.TryGetTarget(out _));
        // The catalog has let go of this one as well. It lives on because the kept object's
        // renderer refers to it, and the catalog can still find that living sprite and hand out
        // the same instance.
        Assert.False(ArtCatalog.IsHeld("T/Kept"));
        Assert.True(kept.TryGetTarget(out var keptSprite));
        Assert.False(keptSprite!.Texture.IsReleased);
        Assert.Same(keptSprite, ArtCatalog.GetSprite("T/Kept"));

        // A second visit paints again what was collected, the same picture.
        var before = paints;
        SceneManager.LoadImmediately("A");
        host.Frame();
        // One more paint, not two: the plain sprite was collected and is painted again, while the
        // kept one is found alive.
        Assert.Equal(before + 1, paints);
        Assert.Equal((200, 0, 0, 255), ArtCatalog.GetTexture("T/Plain")!.GetPixel(1, 1));
    }

    [Fact]
    public void A_painting_three_scenes_ask_for_is_shared_and_survives_loads()
    {
        var host = Start();
        foreach (var name in new[] { "A", "B", "C" })
        {
            SceneManager.Register(name, _ => Draw("common", "T/Common"));
        }

        SceneManager.Register("D", _ => new SceneObject("Main Camera").AddComponent<Camera>());
        foreach (var name in new[] { "A", "B", "D" })
        {
            SceneManager.LoadImmediately(name);
            host.Frame();
        }

        // Two scenes have asked by now, which is not enough. The load of C makes it three, and
        // from then on the painting is shared and stays held even after D loads and a collection
        // runs.
        Assert.False(ArtCatalog.IsHeld("T/Common"));
        SceneManager.LoadImmediately("C");
        SceneManager.LoadImmediately("D");
        Collect();
        Assert.True(ArtCatalog.IsShared("T/Common"));
        Assert.True(ArtCatalog.IsHeld("T/Common"));
    }

    [Fact]
    public void A_coming_scene_is_painted_by_workers_and_held_through_its_load()
    {
        var host = Start();
        ArtCatalog.PaintInBackground = true;
        var threads = new System.Collections.Concurrent.ConcurrentBag<int>();
        var paths = Enumerable.Range(0, 6).Select(i => $"T/Ahead{i}").ToArray();
        foreach (var p in paths)
        {
            ArtCatalog.Register(p, new ArtRecipe(name =>
            {
                threads.Add(Environment.CurrentManagedThreadId);
                Interlocked.Increment(ref paints);
                return Texture2D.FromPixels(name, 2, 2, new byte[16]);
            }));
        }

        // The manifest tells Prepare which paths scene B will need, before the scene has been
        // built.
        ArtCatalog.Manifest = new ArtManifest(new Dictionary<string, IReadOnlyCollection<string>> { ["B"] = paths });
        SceneManager.Register("A", _ => new SceneObject("Main Camera").AddComponent<Camera>());
        SceneManager.Register("B", _ =>
        {
            foreach (var p in paths)
            {
                Draw(p, p);
            }
        });
        SceneManager.LoadImmediately("A");
        host.Frame();

        var before = Volatile.Read(ref paints);
        var prep = ArtCatalog.Prepare("B");
        // The test thread only waits here, so the painting has to happen elsewhere; the recorded
        // thread ids confirm that.
        Assert.True(SpinWait.SpinUntil(() => prep.IsReady, TimeSpan.FromSeconds(10)));
        Assert.Equal(paths.Length, prep.PaintedAhead);
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, threads);

        SceneManager.LoadImmediately("B");
        host.Frame();
        // Loading B adds no paints to the six made ahead, so the scene used the prepared ones.
        Assert.Equal(before + paths.Length, Volatile.Read(ref paints));
        Assert.All(paths, p => Assert.True(ArtCatalog.IsHeld(p)));
    }

    [Fact]
    public async Task A_request_for_a_painting_a_worker_is_doing_waits_for_it_instead_of_painting_twice()
    {
        Start();
        ArtCatalog.PaintInBackground = true;
        // The recipe blocks on this gate, which guarantees that the second request arrives while
        // the worker is still painting. The 10 second limits keep a failure from hanging the run.
        using var gate = new ManualResetEventSlim(false);
        var count = 0;
        ArtCatalog.Register("T/Busy", new ArtRecipe(name =>
        {
            Interlocked.Increment(ref count);
            gate.Wait(TimeSpan.FromSeconds(10));
            return Texture2D.FromPixels(name, 1, 1, new byte[4]);
        }));
        ArtCatalog.Manifest = new ArtManifest(new Dictionary<string, IReadOnlyCollection<string>> { ["B"] = new[] { "T/Busy" } });

        var prep = ArtCatalog.Prepare("B");
        // Waiting for the count to reach 1 ensures that the worker is inside the recipe before
        // anyone else asks.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref count) == 1, TimeSpan.FromSeconds(10)));
        var asked = Task.Run(() => ArtCatalog.GetSprite("T/Busy"));
        // Gives the request time to reach the catalog; it must then still be waiting, since the
        // gate is closed.
        Thread.Sleep(50);
        Assert.False(asked.IsCompleted);
        gate.Set();

        Assert.NotNull(await asked);
        Assert.True(SpinWait.SpinUntil(() => prep.IsReady, TimeSpan.FromSeconds(10)));
        Assert.Equal(1, count);
    }

    [Fact]
    public void Drawing_a_released_texture_fails_the_frame()
    {
        var host = Start();
        // The renderer keeps its sprite after the texture is released, so the next frame tries to
        // draw it. The exception must leave Frame and name the texture.
        SceneManager.Register("A", _ => Draw("gone", "T/Plain").Sprite!.Texture.Release());
        SceneManager.LoadImmediately("A");

        var ex = Assert.Throws<ReleasedTextureException>(() => host.Frame());
        Assert.Equal("T/Plain", ex.TextureName);
    }

    [Fact]
    public void The_manifest_reads_what_it_writes_and_names_bad_lines()
    {
        var m = new ArtManifest(new Dictionary<string, IReadOnlyCollection<string>> { ["街"] = new[] { "b", "a", "a" }, ["店"] = new[] { "c" } });
        var bad = new List<string>();
        // The line without a tab lands in the list of bad lines and does not stop the rest from
        // being read. Paths come back sorted and without duplicates, so b, a, a reads as a, b.
        var back = ArtManifest.Parse(m.Format() + "no tab here\n", bad);

        Assert.Equal(new[] { "a", "b" }, back.PathsOf("街"));
        Assert.Equal(new[] { "c" }, back.PathsOf("店"));
        Assert.Empty(back.PathsOf("none"));
        Assert.Single(bad);
        Assert.Equal(m.Format(), back.Format());
    }

    private static HeadlessHost Start()
    {
        var host = EngineHarness.StartFresh();
        ArtCatalog.ReleaseWhenUnneeded = true;
        foreach (var p in new[] { "T/Plain", "T/Kept", "T/Common" })
        {
            // Paints 3 by 3 opaque pixels with red at 200, a colour the repaint check can
            // recognise.
            ArtCatalog.Register(p, new ArtRecipe(name =>
            {
                Interlocked.Increment(ref paints);
                var px = new byte[3 * 3 * 4];
                for (var i = 0; i < px.Length; i += 4)
                {
                    px[i] = 200;
                    px[i + 3] = 255;
                }

                return Texture2D.FromPixels(name, 3, 3, px);
            }));
        }

        return host;
    }

    private static SpriteRenderer Draw(string name, string art)
    {
        // Creates a camera just when there is none, so a scene may draw several things without
        // ending up with several cameras.
        if (Camera.Main == null)
        {
            new SceneObject("Main Camera").AddComponent<Camera>();
        }

        var sr = new SceneObject(name).AddComponent<SpriteRenderer>();
        sr.Sprite = ArtCatalog.GetSprite(art);
        return sr;
    }

    // Kept out of line so no local of the test method holds the sprite.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Sprite> Weak(string path) => new(ArtCatalog.GetSprite(path)!);

    /// <summary>
    /// An object with a finalizer outlives the collection that finds it dead; the second round
    /// reclaims it after its finalizer has run.
    /// </summary>
    private static void Collect()
    {
        for (var i = 0; i < 2; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
    }
}
