/*
 * Runs the walking demo for 120 frames while recording how far a leg bone turns, then for 7 more
 * seconds to see the walker come back, and finally checks the log for warnings.
 */
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.scenes;

namespace AnimalDiner.Game.Tests.scenes;

public class AnimDemoSceneTests
{
    [Fact]
    public void WalkerSwingsItsLegsAndCrossesTheStreetWithoutErrors()
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        SceneManager.LoadImmediately("AnimDemo");
        var walker = SceneObject.Find("walker")!;
        var skeleton = walker.GetComponent<SkeletalAnimation>()!;
        var leg = skeleton.FindBone("legFront")!;
        // Start at the opposite extremes, so the first frame sets both.
        var min = float.MaxValue;
        var max = float.MinValue;
        var startX = walker.Transform.Position.X;
        for (var i = 0; i < 120; i++)
        {
            host.Frame();
            min = Math.Min(min, leg.LocalRotation);
            max = Math.Max(max, leg.LocalRotation);
        }

        Assert.Equal("Walk", skeleton.CurrentAnimationName);
        // Compares the widest swing over all frames, so the test does not depend on the pose at
        // any one moment. A name check alone would pass with a frozen skeleton.
        Assert.True(max - min > 50f, $"leg swing {min}..{max}");
        Assert.True(walker.Transform.Position.X > startX + 1f);
        host.RunSeconds(7f);
        Assert.Equal(1f, walker.Transform.LocalScale.X); // turned round to walk back
        Assert.DoesNotContain(Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
