/*
 * Checks how anchors, pivot, size and window size become a position on screen. Build creates one
 * named layout under a canvas, and the tests compare its screen rectangle, anchored position or
 * hit area with worked values. Canvas coordinates run y up from the centre, while screen
 * rectangles run y down from the top-left corner of the window. Tests that change the window or
 * reference size run a frame before reading the result.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// At 1280x720 the values are the 1920x1080 ones times 2/3. At 1000x1000 the scale is 1000/1920
    /// = 0.5208, so the reference area is 562.5 px high and centred with 218.75 px above it;
    /// topLeft then sits at 218.75 + 30 * 0.5208 = 234.375.
    /// </summary>
    public static TheoryData<string, int, int, float, float, float, float> ScreenRects => new()
    {
        // layout name, window size, expected screen rect (x, y, w, h) in window pixels
        { "centre", 1920, 1080, 860, 490, 200, 100 },
        { "centre", 1280, 720, 573.333f, 326.667f, 133.333f, 66.667f },
        { "topLeft", 1920, 1080, 20, 30, 300, 80 },
        { "topLeft", 1280, 720, 13.333f, 20, 200, 53.333f },
        { "topLeft", 1000, 1000, 10.417f, 234.375f, 156.25f, 41.667f },
        { "bottomRight", 1920, 1080, 1770, 940, 100, 100 },
        { "bottomRight", 1280, 720, 1180, 626.667f, 66.667f, 66.667f },
        { "stretchMargins", 1920, 1080, 10, 10, 1900, 1060 },
        { "stretchMargins", 1280, 720, 6.667f, 6.667f, 1266.667f, 706.667f },
        { "childOfRightHalf", 1920, 1080, 1390, 490, 100, 100 },
        { "childOfRightHalf", 1280, 720, 926.667f, 326.667f, 66.667f, 66.667f },
    };

    [Theory]
    [MemberData(nameof(ScreenRects))]
    public void Screen_rect_follows_anchors_and_window_size(string layout, int width, int height, float x, float y, float w, float h)
    {
        var host = EngineHarness.StartFresh();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var rt = Build(layout, canvas.SceneObject);
        // The window is resized after the layout is built, so the frame below must lay out
        // existing elements again.
        Screen.Width = width;
        Screen.Height = height;
        host.Frame();

        var r = rt.ScreenRect;
        Assert.Equal(x, r.X, 0.01f);
        Assert.Equal(y, r.Y, 0.01f);
        Assert.Equal(w, r.Width, 0.01f);
        Assert.Equal(h, r.Height, 0.01f);
    }

    [Fact]
    public void Anchored_position_holds_when_the_reference_resolution_changes()
    {
        var host = EngineHarness.StartFresh();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var rt = Build("topLeft", canvas.SceneObject);
        host.Frame();

        // 1728x972 is 0.9 of 1920x1080 on both axes, so the shape is unchanged and only the scale
        // differs.
        canvas.ReferenceResolution = new Vector2(1728, 972);
        host.Frame();

        // Same offset from the top-left corner in canvas units, now drawn 1920/1728 times larger.
        Assert.Equal(new Vector2(20, -30), rt.AnchoredPosition);
        var r = rt.ScreenRect;
        // 20 units become about 22.2 px, 30 become 33.3 and 300 become 333.3.
        Assert.Equal(20 * 1920f / 1728f, r.X, 0.01f);
        Assert.Equal(30 * 1920f / 1728f, r.Y, 0.01f);
        Assert.Equal(300 * 1920f / 1728f, r.Width, 0.01f);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_and_anchor_changes_keep_it()
    {
        EngineHarness.StartFresh();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var rt = Build("topLeft", canvas.SceneObject);

        var lp = rt.Transform.LocalPosition;
        // Writing the transform directly must carry over to the anchored position: 20 + 5 = 25 and
        // -30 - 7 = -37. No frame is run in this test, so the two stay in step at once.
        rt.Transform.LocalPosition = lp + new Vector3(5, -7, 0);
        Assert.Equal(new Vector2(25, -37), rt.AnchoredPosition);

        // Changing the anchors keeps the anchored offset and moves the element, here from the
        // corner to the middle of the canvas.
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        Assert.Equal(new Vector2(25, -37), rt.AnchoredPosition);
        // With the anchors at the canvas centre, which is also the origin for local positions,
        // both positions hold the same numbers.
        Assert.Equal(new Vector3(25, -37, 0), rt.Transform.LocalPosition);

        rt.AnchoredY = 150;
        Assert.Equal(150, rt.Transform.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void A_new_child_sits_on_its_anchors_whatever_the_parent_pivot()
    {
        var host = EngineHarness.StartFresh();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var box = RectTransform.Of(new SceneObject("Box", canvas.SceneObject));
        // The box spans x 100 to 180 and its pivot is on its left edge, so its pivot and its
        // centre are different points.
        box.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(80, 80));
        var mark = RectTransform.Of(new SceneObject("Mark", box.SceneObject));
        mark.SizeDelta = new Vector2(40, 40);
        host.Frame();

        Assert.Equal(Vector2.Zero, mark.AnchoredPosition);
        // The child is centred on the box at (140, 540), hence 140 - 20 = 120 and 540 - 20 = 520.
        // Placed on the parent's pivot it would start at x 80.
        Assert.Equal(new RectF(120, 520, 40, 40), mark.ScreenRect);
    }

    [Fact]
    public void Scaled_and_rotated_elements_hit_inside_their_turned_rectangle()
    {
        EngineHarness.StartFresh();
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var rt = RectTransform.Of(new SceneObject("Bar", canvas.SceneObject));
        rt.SizeDelta = new Vector2(400, 40);
        rt.Transform.LocalRotation = 90;

        // Turned upright about its centre (screen centre 960, 540): tall and thin.
        Assert.True(rt.ContainsScreenPoint(new Vector2(960, 540 - 190)));
        // Before turning, the bar reached 200 px sideways, so this point would have hit. Upright
        // it reaches only 20 px.
        Assert.False(rt.ContainsScreenPoint(new Vector2(960 + 190, 540)));

        // At half scale the bar is 200 px tall and reaches 100 px from its centre, so the point
        // 190 px up now misses, and its width is 40 * 0.5 = 20.
        rt.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        Assert.False(rt.ContainsScreenPoint(new Vector2(960, 540 - 190)));
        Assert.Equal(20, rt.ScreenRect.Width, 0.01f);
    }

    /// <summary>
    /// The layout name also names the object. A new rect has centred anchors and pivot, which
    /// "centre" relies on by setting only a size.
    /// </summary>
    private static RectTransform Build(string layout, SceneObject canvas)
    {
        var rt = RectTransform.Of(new SceneObject(layout, canvas));
        switch (layout)
        {
            case "centre":
                rt.SizeDelta = new Vector2(200, 100);
                break;
            case "topLeft":
                rt.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(20, -30), new Vector2(300, 80));
                break;
            case "bottomRight":
                // The pivot is the element's bottom-right corner, so at 1920x1080 its right edge
                // is at 1920 - 50 = 1870 and its left at 1770.
                rt.Set(new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(-50, 40), new Vector2(100, 100));
                break;
            case "stretchMargins":
                rt.Stretch(10, 10, 10, 10);
                break;
            case "childOfRightHalf":
                // A zero size delta makes the parent fill its anchors exactly, x 960 to 1920.
                rt.Set(new Vector2(0.5f, 0), new Vector2(1, 1), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
                // The child is returned in place of the parent. It keeps the default 100x100 size,
                // so centred on x 1440 it starts at 1390.
                rt = RectTransform.Of(new SceneObject("child", rt.SceneObject));
                break;
        }

        return rt;
    }
}
