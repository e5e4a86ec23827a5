/*
 * Checks how a camera turns world points into pixels and back, and which passes a built frame
 * holds. Screen, Camera.Main and RenderPipeline are static, so a test first calls
 * EngineHarness.StartFresh, then sets the window size it relies on, then creates its cameras.
 * Mapping can be asked of a camera straight away, while RenderPipeline.Passes is read only after
 * BuildFrame or a host frame has filled it.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Tests.Rendering;

public class CameraMappingTests
{
    /// <summary>
    /// Square, wider and taller windows join the 16:9 ones, so bars fall at the sides as well as
    /// above and below: 1000 x 1000 leaves a view of 1000 x 562.5, and 2560 x 1080 one of 1920 x
    /// 1080.
    /// </summary>
    public static TheoryData<int, int> WindowSizes => new()
    {
        { 1920, 1080 }, { 1280, 720 }, { 1000, 1000 }, { 2560, 1080 }, { 800, 1200 }, { 1366, 768 },
    };

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void World_and_screen_round_trip_inside_the_letterboxed_view(int width, int height)
    {
        EngineHarness.StartFresh();
        Screen.Width = width;
        Screen.Height = height;
        var cam = new SceneObject("Main Camera").AddComponent<Camera>();
        cam.Transform.LocalPosition = new Vector3(1.5f, -2f, -10);

        // The last point is the view's bottom right corner: the camera's centre (1.5, -2) moved by
        // half the view, 9.6 units right and 5.4 down.
        foreach (var world in new[] { new Vector3(0, 0, 0), new Vector3(-7.3f, 4.1f, 0), new Vector3(9.6f + 1.5f, -5.4f - 2f, 0) })
        {
            var screen = cam.WorldToScreenPoint(world);
            var back = cam.ScreenToWorldPoint(screen);
            Assert.Equal(world.X, back.X, 3);
            Assert.Equal(world.Y, back.Y, 3);
        }

        // The view is 16:9, centred, touching two opposite window edges; its corners are the camera's corners.
        var view = GameView.Rect;
        Assert.Equal(16f / 9f, view.Width / view.Height, 3);
        Assert.True(MathF.Abs(view.Width - width) < 0.01f || MathF.Abs(view.Height - height) < 0.01f);
        Assert.Equal(width / 2f, view.Center.X, 2);
        Assert.Equal(height / 2f, view.Center.Y, 2);
        var topLeft = cam.ScreenToWorldPoint(new Vector2(view.X, view.Y));
        Assert.Equal(1.5f - 9.6f, topLeft.X, 3);
        Assert.Equal(-2f + 5.4f, topLeft.Y, 3);

        // Pointer scripting goes through the main camera.
        var p = ScreenMapping.WorldToScreen(new Vector3(3, 1, 0));
        Assert.Equal(cam.WorldToScreenPoint(new Vector3(3, 1, 0)), p);
        Assert.Equal(3f, ScreenMapping.ScreenToWorld(p).X, 3);
    }

    [Fact]
    public void Orthographic_size_sets_pixels_per_unit_and_main_camera_prefers_the_tag()
    {
        EngineHarness.StartFresh();
        Screen.Width = 1920;
        Screen.Height = 1080;
        var other = new SceneObject("Other").AddComponent<Camera>();
        var main = new SceneObject("Cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        main.OrthographicSize = 2.7f;
        Assert.Same(main, Camera.Main);
        // A view 2 x 2.7 units high over 1080 px gives 200 px per unit. World y grows upwards and
        // screen y downwards, so (1, 0.5) lands 200 px right of the centre and 100 px above it.
        Assert.Equal(200f, main.PixelsPerUnit, 3);
        Assert.Equal(new Vector2(960 + 200, 540 - 100), main.WorldToScreenPoint(new Vector3(1, 0.5f, 0)));
        main.Enabled = false;
        Assert.Same(other, Camera.Main);
    }

    [Fact]
    public void Render_target_camera_maps_to_its_texture_and_draws_first()
    {
        EngineHarness.StartFresh();
        var window = new SceneObject("Main Camera").AddComponent<Camera>();
        var rt = Texture2D.CreateRenderTarget("mask", 256, 128);
        var maskCam = new SceneObject("Mask Camera").AddComponent<Camera>();
        maskCam.TargetTexture = rt;
        maskCam.ClearMode = CameraClear.Nothing;
        maskCam.OrthographicSize = 1;
        Assert.Same(window, Camera.Main);
        // The texture's height of 128 px spans 2 units, so one unit is 64 px, counted from the
        // texture's own centre (128, 64) and not from the window's.
        Assert.Equal(new Vector2(128 + 64, 64), maskCam.WorldToScreenPoint(new Vector3(1, 0, 0)));

        RenderPipeline.BuildFrame();
        var passes = RenderPipeline.Passes;
        // One pass for each camera and one for the overlay. The mask camera was created last yet
        // comes first, so its texture is drawn before the window's pass.
        Assert.Equal(3, passes.Count);
        Assert.Same(rt, passes[0].Target);
        Assert.Null(passes[0].Clear);
        Assert.Null(passes[1].Target);
        Assert.Equal(window.BackgroundColor, passes[1].Clear);
        Assert.Same(RenderPipeline.Overlay, passes[2].Queue);
    }

    [Fact]
    public void Rendered_fires_after_the_pass_is_built_so_a_renderer_hidden_then_drops_out_of_the_next_frame_only()
    {
        var host = EngineHarness.StartFresh();
        _ = new SceneObject("Main Camera").AddComponent<Camera>();
        var maskCam = new SceneObject("Mask Camera").AddComponent<Camera>();
        maskCam.TargetTexture = Texture2D.CreateRenderTarget("mask", 64, 64);
        var brush = new SceneObject("Brush").AddComponent<SpriteRenderer>();
        brush.Sprite = Sprite.Create(BuiltinTextures.Disc);
        var counts = new List<int>();
        maskCam.Rendered += cam =>
        {
            // Index 0 is the mask camera's pass. The count is taken before the brush is hidden, so
            // the first frame gives 1 and the second 0.
            counts.Add(RenderPipeline.Passes[0].Queue.Count);
            brush.SceneObject.SetActive(false);
        };

        host.Frame();
        host.Frame();
        Assert.Equal(new[] { 1, 0 }, counts);

        maskCam.Enabled = false; // a camera that did not draw reports nothing
        host.Frame();
        Assert.Equal(2, counts.Count);
    }
}
