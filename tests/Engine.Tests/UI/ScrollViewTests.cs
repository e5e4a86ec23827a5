/*
 * Checks that a horizontal scroll view follows a drag, glides after release, resists being pulled
 * past its edges and springs back. Build makes a 1000-unit view over 3000-unit content, so the
 * content's x runs from 0 at the left edge to -2000 at the right. Each test drags or sets the
 * normalized position and reads the content's anchored position.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Engine.Tests.UI;

public class ScrollViewTests
{
    [Fact]
    public void Content_follows_a_sideways_drag_and_springs_back_inside_its_edges()
    {
        var host = EngineHarness.StartFresh();
        var (scroll, content) = Build();

        // Ten frames of 30 px each. The pointer stays down, so the position can be read before any
        // glide begins.
        host.Drag([UiFixture.Screen(0, 0), UiFixture.Screen(-300, 40)], frames: 10, release: false);
        // Follows the pointer sideways only, from where the drag began (the first 30 px frame).
        Assert.Equal(-270, content.AnchoredPosition.X, 0.5f);
        Assert.Equal(0, content.AnchoredPosition.Y);

        host.Release();
        host.RunRealSeconds(4);
        Assert.InRange(content.AnchoredPosition.X, -2000, -600); // glided on, and came to rest inside the edges
        Assert.Equal(0, scroll.Velocity.X);

        // Pulled past the left edge it gives less than the pointer moved, then returns to the edge.
        content.AnchoredX = 0;
        // Eight frames of 50 px. Without the first, the pointer has moved 350 px from where the
        // drag began, and the upper bound of 300 shows the resistance.
        host.Drag([UiFixture.Screen(0, 0), UiFixture.Screen(400, 0)], frames: 8, release: false);
        Assert.InRange(content.AnchoredPosition.X, 1, 300);
        host.Release();
        host.RunRealSeconds(1);
        Assert.Equal(0, content.AnchoredPosition.X, 0.5f);
    }

    [Fact]
    public void Normalized_position_runs_from_the_left_edge_to_the_right_edge_and_works_while_paused()
    {
        var host = EngineHarness.StartFresh();
        var (scroll, content) = Build();
        Time.TimeScale = 0;

        scroll.HorizontalNormalizedPosition = 1;
        Assert.Equal(-2000, content.AnchoredPosition.X, 0.01f);
        scroll.HorizontalNormalizedPosition = 0.5f;
        Assert.Equal(-1000, content.AnchoredPosition.X, 0.01f);

        // Starting at -1000, four frames of 50 px less the first bring the content to about -1150,
        // with time scale still at 0.
        host.Drag([UiFixture.Screen(0, 0), UiFixture.Screen(-200, 0)], frames: 4);
        Assert.True(content.AnchoredPosition.X < -1100);
    }

    private static (ScrollView Scroll, RectTransform Content) Build()
    {
        var canvas = UiFixture.Canvas();
        var view = UiFixture.Image(canvas.SceneObject, "View", Vector2.Zero, new Vector2(1000, 300));
        view.SceneObject.AddComponent<RectMask>();
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        var content = RectTransform.Of(new SceneObject("Content", view.SceneObject));
        // Anchor and pivot are both the left middle, so x 0 puts the content's left edge on the
        // view's left edge.
        content.Set(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(3000, 300));
        scroll.Content = content;
        for (var i = 0; i < 10; i++)
        {
            // Positions count from the content's centre: the ten items run from -1350 to 1350, 280
            // wide with gaps of 20.
            UiFixture.Image(content.SceneObject, "Item" + i, new Vector2(-1350 + (i * 300), 0), new Vector2(280, 280));
        }

        return (scroll, content);
    }
}
