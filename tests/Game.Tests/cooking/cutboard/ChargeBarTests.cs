/*
 * Checks two charge bars that show a value by cropping their sprite, running both through the same
 * cases because they must behave alike. The expected width is in pixels of a 200-pixel texture.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Game.cooking.cutboard;

namespace AnimalDiner.Game.Tests.cooking.cutboard;

public class ChargeBarTests
{
    private readonly HeadlessHost host = EngineHarness.StartFresh();

    /// <summary>
    /// Width is 200 × current / maximum, kept between 1 and 200: 5 of 10 gives 100, 12 of 10 stops
    /// at 200, and -3 gives 1. With a maximum of 0, any positive value fills the bar and 0 leaves
    /// it at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 1f)]
    [InlineData(-3f, 10f, 1f)]
    [InlineData(5f, 10f, 100f)]
    [InlineData(12f, 10f, 200f)]
    [InlineData(3f, 0f, 200f)]
    [InlineData(0f, 0f, 1f)]
    public void SetValue_crops_the_bar_from_its_left_edge(float current, float maximum, float width)
    {
        var bar = Bar<UI_Charge>();
        bar.SetValue(current, maximum);
        AssertBar(bar.sr!, width);

        var second = Bar<CutFoodCharge>();
        second.SetValue(current, maximum);
        AssertBar(second.sr!, width);
    }

    [Fact]
    public void Each_bar_starts_empty_on_its_first_frame()
    {
        var bar = Bar<CutFoodCharge>();
        host.Frame();
        AssertBar(bar.sr!, 1f);
        Assert.Same(bar, CutFoodCharge.Instance);
    }

    private static void AssertBar(SpriteRenderer sr, float width)
    {
        // drawn from the object's position rightwards, full height, at 100 pixels per unit
        var (min, max) = sr.Bounds!.Value;
        Assert.Equal(0f, min.X, 4);
        Assert.Equal(width / 100f, max.X - min.X, 4);
        Assert.Equal(0.2f, max.Y - min.Y, 4);
        Assert.Equal(new System.Numerics.Vector2(0f, 0.5f), sr.Sprite!.Pivot);
        // The texture keeps its full width; only the part shown is cropped.
        Assert.Equal(200, sr.Sprite.Texture.Width);
    }

    private static T Bar<T>()
        where T : Component, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        var sr = obj.AddComponent<SpriteRenderer>();
        var pixels = new byte[200 * 20 * 4];
        sr.Sprite = Sprite.Create(Texture2D.FromPixels("bar", 200, 20, pixels));
        var bar = obj.AddComponent<T>();
        // The two bar types are set through reflection by field name, so each must have a public
        // field called sr.
        typeof(T).GetField("sr")!.SetValue(bar, sr);
        return bar;
    }
}
