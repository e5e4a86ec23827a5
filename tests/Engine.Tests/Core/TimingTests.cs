/*
 * Checks how the engine's clock drives waits, deferred calls, nested sequences and physics steps.
 * Each test starts a fresh headless engine, hangs its work on a small component, advances frames
 * or seconds by hand and then looks at what ran and when. Results come back through captured
 * locals, which the sequences and callbacks write while the host runs. Time moves only through the
 * host's run calls, so the order of scheduling, running and asserting is what each test is about.
 */
using System.Collections;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Timing;

namespace AnimalDiner.Engine.Tests.Core;

public class TimingTests
{
    /// <summary>
    /// Has no behaviour of its own; it gives sequences and deferred calls an owner whose lifetime
    /// they share.
    /// </summary>
    private sealed class Probe : Component
    {
    }

    [Fact]
    public void WaitOfOneSecondAtHalfScaleFiresAfterTwoRealSecondsAndNeverWhileFrozen()
    {
        var host = EngineHarness.StartFresh();
        var probe = new SceneObject("p").AddComponent<Probe>();
        // Null stands for "not fired yet", which a time of zero could not express.
        double? firedAtReal = null;
        IEnumerator Run()
        {
            yield return Wait.Seconds(1f);
            firedAtReal = Time.UnscaledTimeExact;
        }

        // Freezing before the sequence starts means that not even a part of the one-second wait
        // can elapse during the five real seconds.
        Time.TimeScale = 0f;
        probe.StartSequence(Run());
        host.RunRealSeconds(5f);
        Assert.Null(firedAtReal);

        Time.TimeScale = 0.5f;
        var start = Time.UnscaledTimeExact;
        host.RunRealSeconds(2.5f);
        Assert.NotNull(firedAtReal);
        // One scaled second at half speed takes 1 / 0.5 = 2 real seconds. A wait can only end on a
        // frame, so it may come up to one frame step late; the 1e-6 absorbs rounding.
        Assert.InRange(firedAtReal!.Value - start, 2.0 - 1e-6, 2.0 + host.FrameStep + 1e-6);
    }

    [Fact]
    public void ZeroSecondDeferredCallFiresOnALaterFrame()
    {
        var host = EngineHarness.StartFresh();
        var probe = new SceneObject("p").AddComponent<Probe>();
        host.Frame();
        // A value no frame count can have, so the check before the next frame shows that a zero
        // delay does not run the call on the spot.
        var fired = -1;
        probe.Invoke(() => fired = Time.FrameCount, 0f);
        var scheduledFrame = Time.FrameCount;
        Assert.Equal(-1, fired);
        host.Frame();
        Assert.Equal(scheduledFrame + 1, fired);
    }

    [Fact]
    public void DeferredCallsAndSequencesDieWithTheirComponent()
    {
        var host = EngineHarness.StartFresh();
        var probe = new SceneObject("p").AddComponent<Probe>();
        var ran = 0;
        probe.Invoke(() => ran++, 0.1f);
        probe.StartSequence(Loop());
        IEnumerator Loop()
        {
            while (true)
            {
                yield return Wait.Seconds(0.05f);
                ran++;
            }
        }

        // Destroyed before any frame runs. The second that follows would be long enough for the
        // 0.1 s call and for many rounds of the 0.05 s loop.
        SceneObject.Destroy(probe.SceneObject);
        host.RunSeconds(1f);
        Assert.Equal(0, ran);
    }

    [Fact]
    public void NestedSequencesWaitUntilAndEndOfFrameResumeInOrder()
    {
        var host = EngineHarness.StartFresh();
        var probe = new SceneObject("p").AddComponent<Probe>();
        var log = new List<string>();
        var flag = false;
        IEnumerator Inner()
        {
            log.Add("inner start");
            yield return Wait.Until(() => flag);
            log.Add("inner done");
        }

        IEnumerator Outer()
        {
            log.Add("outer start");
            // Yielding an enumerator runs it as a nested sequence; the outer one goes on only when
            // the inner one has finished.
            yield return Inner();
            yield return Wait.EndOfFrame;
            log.Add("end of frame");
        }

        var seq = probe.StartSequence(Outer());
        host.Frames(3);
        Assert.Equal(new[] { "outer start", "inner start" }, log);
        // The single frame after this must do everything: see the flag, finish the inner sequence,
        // resume the outer one and reach the end-of-frame wait. An engine that needed an extra
        // frame for any hand-over would fail.
        flag = true;
        host.Frame();
        Assert.Equal(new[] { "outer start", "inner start", "inner done", "end of frame" }, log);
        Assert.False(seq.IsRunning);
    }

    /// <summary>
    /// Row three shows the remainder carrying over: 7 frames of 0.05 s make 0.35 s, and 0.35 / 0.02
    /// = 17.5 gives 17 steps, though each frame alone covers 2.5. Row four asks for frames above
    /// the delta cap, so three of them count as 3 × 1/3 = 1 s.
    /// </summary>
    [Theory]
    [InlineData(0.001f, 1f / 60f, 60)]
    [InlineData(0.02f, 1f / 60f, 60)]
    [InlineData(0.02f, 0.05f, 7)]
    [InlineData(0.001f, 0.5f, 3)]
    public void PhysicsStepsRunFloorOfAccumulatedOverStep(float step, float frame, int frames)
    {
        var host = EngineHarness.StartFresh();
        host.FrameStep = frame;
        Time.FixedDeltaTime = step;
        var steps = 0;
        var counter = new SceneObject("c").AddComponent<StepCounter>();
        counter.Step = () => steps++;
        host.Frames(frames);

        // The counter is live from the first frame, so every step of the run is counted.
        var expected = (int)Math.Floor((Time.TimeExact / step) + 1e-6);
        // One step fewer is accepted, one more is not. The 1e-6 in the expected count stops a
        // quotient just under a whole number from being floored to the one below.
        Assert.InRange(steps, expected - 1, expected);
        Assert.Equal(Math.Min(frame, Time.MaximumDeltaTime) * frames, Time.TimeExact, 4);
    }

    private sealed class StepCounter : Component
    {
        /// <summary>
        /// May be null, in which case a physics step is simply not counted.
        /// </summary>
        public Action? Step { get; set; }

        protected internal override void OnPhysicsStep() => Step?.Invoke();
    }

    [Fact]
    public void FrameStepIsCappedAtAThirdOfASecond()
    {
        var host = EngineHarness.StartFresh();
        host.FrameStep = 2f;
        host.Frame();
        Assert.Equal(1f / 3f, Time.DeltaTime, 5);
    }
}
