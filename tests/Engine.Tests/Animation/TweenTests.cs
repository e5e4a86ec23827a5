/*
 * Checks tween timing, easing, loops, sequences, killing and target lifetime by stepping a
 * headless host and reading the animated values. A tween starts running when it is created; the
 * chained calls then set its ease, loops, delay or callbacks before the host advances time. The
 * set of active tweens is shared engine state, so the fresh start made for each test instance
 * matters to the tests that count it. End values are often compared without tolerance, which
 * demands that a finished tween lands exactly on its target.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Tests.UI;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Engine.Tests.Animation;

public class TweenTests
{
    private readonly HeadlessHost host = EngineHarness.StartFresh();

    [Fact]
    public void OutBackOvershootsAndEndsExactlyOnTarget()
    {
        var obj = new SceneObject("panel");
        obj.Transform.LocalPosition = new Vector3(0, 1300, 0);
        var done = 0;
        // The move runs downward by 1299.7, so the overshoot appears as a Y below the target. The
        // check asks for more than 50 units of it, about 4 percent of the travel.
        Tween.LocalMoveY(obj.Transform, 0.3f, 0.5f).SetEase(Ease.OutBack).OnComplete(() => done++);
        var lowest = float.MaxValue;
        for (var i = 0; i < 40; i++)
        {
            host.Frame();
            lowest = Math.Min(lowest, obj.Transform.LocalPosition.Y);
        }

        Assert.True(lowest < 0.3f - 50f, $"no overshoot, lowest {lowest}");
        // There is no tolerance here: the last step has to write 0.3 itself, not a value computed
        // from the curve that merely comes close.
        Assert.Equal(0.3f, obj.Transform.LocalPosition.Y);
        Assert.Equal(1, done);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutCubic)]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f));
        // A point just before the end must already be near 1, so a curve cannot pass by treating
        // the end value as a special case and jumping to it.
        Assert.InRange(EaseCurves.Evaluate(ease, 0.999f), 0.9f, 1.1f);
    }

    [Fact]
    public void DefaultEaseIsOutQuad()
    {
        var obj = new SceneObject("o");
        Tween.MoveX(obj.Transform, 10f, 1f);
        host.RunSeconds(0.5f);
        // OutQuad at half time gives 1 - 0.5 * 0.5 = 0.75, so X is 7.5. A linear ease would give
        // 5.
        Assert.Equal(7.5f, obj.Transform.Position.X, 2);
    }

    [Fact]
    public void YoyoLoopReturnsToItsStart()
    {
        var obj = new SceneObject("marker");
        obj.Transform.LocalPosition = new Vector3(2, 50, 0);
        var steps = 0;
        var done = false;
        // Two yoyo loops are one pass up and one pass back, 0.5 seconds each. OnStepComplete fires
        // per pass and OnComplete once after both.
        Tween.LocalMoveY(obj.Transform, 150f, 0.5f).SetLoops(2, LoopType.Yoyo).OnStepComplete(() => steps++).OnComplete(() => done = true);
        host.RunSeconds(0.5f);
        Assert.Equal(150f, obj.Transform.LocalPosition.Y, 3);
        host.RunSeconds(0.6f);
        Assert.True(done);
        Assert.Equal(2, steps);
        // Comparing the whole vector also proves that a Y move leaves X and Z alone.
        Assert.Equal(new Vector3(2, 50, 0), obj.Transform.LocalPosition);
    }

    [Fact]
    public void RestartLoopJumpsBackEachCycleAndEndlessLoopNeverCompletes()
    {
        var obj = new SceneObject("finger");
        obj.Transform.LocalScale = new Vector3(0.7f);
        var done = false;
        // A loop count of -1 repeats without end. With the default OutQuad the scale is almost 0.4
        // at 2.9 seconds; at 3.1 it is 0.1 seconds into the second cycle, at about 0.68.
        Tween.Scale(obj.Transform, 0.4f, 3f).SetLoops(-1).OnComplete(() => done = true);
        host.RunSeconds(2.9f);
        Assert.True(obj.Transform.LocalScale.X < 0.45f);
        host.RunSeconds(0.2f);
        Assert.True(obj.Transform.LocalScale.X > 0.6f, $"scale {obj.Transform.LocalScale.X} did not jump back");
        host.RunSeconds(30f);
        Assert.False(done);
        Assert.True(Tween.IsTweening(obj.Transform));
    }

    [Fact]
    public void TweenFreezesAtTimeScaleZeroUnlessUnscaled()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        Tween.MoveX(a.Transform, 10f, 1f);
        // SetUpdate(true) makes the tween follow real time, so it goes on while TimeScale is 0 and
        // the other one waits.
        Tween.MoveX(b.Transform, 10f, 1f).SetUpdate(true);
        host.RunSeconds(0.25f);
        var frozenAt = a.Transform.Position.X;
        Time.TimeScale = 0f;
        host.RunRealSeconds(2f);
        Assert.Equal(frozenAt, a.Transform.Position.X);
        Assert.Equal(10f, b.Transform.Position.X);
        Time.TimeScale = 1f;
        // The frozen tween resumes where it stopped. It has 0.75 seconds left, which 1 second
        // covers.
        host.RunSeconds(1f);
        Assert.Equal(10f, a.Transform.Position.X);
    }

    [Fact]
    public void DelayAndSequenceRunInOrderWithCallbacks()
    {
        var obj = new SceneObject("digit");
        var log = new List<string>();
        var seq = Tween.Sequence();
        // Append starts after what came before, while Join starts together with the last appended
        // tween. The scale and rotation begin at 0, the pause runs from 1 to 1.5, the callback
        // comes at 1.5, and the delayed scale runs from 1.7 to 1.8. The joined rotation is shorter
        // than the scale and adds nothing to the total.
        seq.Append(Tween.Scale(obj.Transform, 2f, 1f).OnComplete(() => log.Add("big")))
            .Join(Tween.LocalRotate(obj.Transform, 90f, 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("pause over"))
            .Append(Tween.Scale(obj.Transform, 1f, 0.1f).SetDelay(0.2f));
        seq.OnComplete(() => log.Add("done"));
        Assert.Equal(1.8f, seq.Duration, 4);
        // 1.2 seconds falls inside the pause: both first tweens are done and the callback is still
        // to come.
        host.RunSeconds(1.2f);
        Assert.Equal(new[] { "big" }, log);
        Assert.Equal(2f, obj.Transform.LocalScale.X);
        Assert.Equal(90f, obj.Transform.LocalRotation);
        host.RunSeconds(1.2f);
        Assert.Equal(new[] { "big", "pause over", "done" }, log);
        Assert.Equal(1f, obj.Transform.LocalScale.X);
    }

    [Fact]
    public void KillStopsWithOrWithoutCompletingAndByTarget()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var completed = new List<string>();
        var ta = Tween.MoveX(a.Transform, 10f, 1f).OnComplete(() => completed.Add("a"));
        Tween.MoveY(b.Transform, 5f, 1f).OnComplete(() => completed.Add("b"));
        Tween.Scale(b.Transform, 3f, 1f);
        host.RunSeconds(0.3f);
        var stoppedAt = a.Transform.Position.X;
        // A plain Kill leaves the value where it is and raises no OnComplete.
        ta.Kill();
        // The tweens were made on the transform, yet passing the scene object finds them both.
        // With complete set they jump to their end values and their callbacks run.
        Assert.Equal(2, Tween.KillTweensOf(b, complete: true));
        host.RunSeconds(1f);
        Assert.Equal(stoppedAt, a.Transform.Position.X);
        Assert.Equal(5f, b.Transform.Position.Y);
        Assert.Equal(3f, b.Transform.LocalScale.X);
        Assert.Equal(new[] { "b" }, completed);
    }

    [Fact]
    public void TweenOnDestroyedObjectStopsSilently()
    {
        var obj = new SceneObject("arrow");
        var done = false;
        Tween.MoveX(obj.Transform, 10f, 1f).OnComplete(() => done = true);
        host.RunSeconds(0.2f);
        SceneObject.Destroy(obj);
        // The run goes past the tween's full second, so a tween that outlived its target would
        // have completed or logged an error by now.
        host.RunSeconds(1.5f);
        Assert.False(done);
        Assert.Equal(0, Tween.ActiveCount);
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void ShakeMovesAroundAndEndsWhereItBegan()
    {
        var cam = new SceneObject("camera");
        cam.Transform.LocalPosition = new Vector3(1, 2, -10);
        var farthest = 0f;
        Tween.ShakePosition(cam.Transform, 0.5f, 0.2f, 10, 90f, true);
        for (var i = 0; i < 40; i++)
        {
            host.Frame();
            farthest = Math.Max(farthest, Vector3.Distance(cam.Transform.LocalPosition, new Vector3(1, 2, -10)));
        }

        // The 0.2 passed to the shake bounds the distance from the start, with a little room for
        // rounding; the lower bound proves that the camera moved at all.
        Assert.InRange(farthest, 0.05f, 0.2001f);
        Assert.Equal(new Vector3(1, 2, -10), cam.Transform.LocalPosition);
    }

    [Fact]
    public void FadeKeepsColourAndRotationTakesTheShortWay()
    {
        var tint = new Tint { Color = new Color(1, 0.5f, 0.25f, 1) };
        Tween.Fade(tint, 0.1f, 0.5f);
        var obj = new SceneObject("knife");
        obj.Transform.LocalRotation = 350f;
        var max = 0f;
        // Going from 350 to 20 the short way adds 30 degrees, which peaks at 380 if the angle is
        // not wrapped. The finished rotation must still read as 20.
        Tween.LocalRotate(obj.Transform, 20f, 0.5f).OnUpdate(() => max = Math.Max(max, obj.Transform.LocalRotation));
        host.RunSeconds(0.5f);
        Assert.Equal(new Color(1, 0.5f, 0.25f, 0.1f), tint.Color);
        Assert.Equal(20f, obj.Transform.LocalRotation);
        Assert.True(max <= 380f);
    }

    [Fact]
    public void UiPanelGlidesInWithOutBackWhileItsImageFadesIn()
    {
        var canvas = UiFixture.Canvas();
        var card = UiFixture.Image(canvas.SceneObject, "card", new Vector2(133, 800), new Vector2(200, 100));
        card.Color = Color.White.WithAlpha(0f);
        var arrived = false;
        Tween.AnchorPosY(card.RectTransform, 0f, 0.5f).SetEase(Ease.OutBack).OnComplete(() => arrived = true);
        Tween.Fade(card, 1f, 0.5f);
        host.RunSeconds(0.25f);
        // The fade uses the default OutQuad, which puts alpha near 0.75 at half time. It shares
        // the card with the position tween, and neither disturbs the other.
        Assert.InRange(card.Color.A, 0.5f, 0.99f);
        host.RunSeconds(0.3f);
        Assert.True(arrived);
        Assert.Equal(new Vector2(133, 0), card.RectTransform.AnchoredPosition);
        Assert.Equal(1f, card.Color.A);
    }

    /// <summary>
    /// The smallest possible fade target, which shows that Tween.Fade needs nothing but a colour it
    /// can read and write.
    /// </summary>
    private sealed class Tint : IColorTarget
    {
        public Color Color { get; set; }
    }
}
