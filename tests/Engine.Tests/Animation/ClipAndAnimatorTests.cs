/*
 * Checks clip playback through ClipAnimation and Animator by stepping a headless host through
 * simulated time and reading the resulting poses. The first two tests play clips directly, once
 * and looping; the last two drive them through controller states, events and parameters. Receiver
 * records the methods that clip events call, with their times.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Rendering;

namespace AnimalDiner.Engine.Tests.Animation;

public class ClipAndAnimatorTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts on its own fresh
    /// host.
    /// </summary>
    private readonly HeadlessHost host = EngineHarness.StartFresh();

    [Fact]
    public void ClipPlaysCurvesOnChildrenAndHoldsItsLastFrame()
    {
        var lid = new SceneObject("lid");
        var steam = new SceneObject("steam", lid);
        var sr = steam.AddComponent<SpriteRenderer>();
        // Position keys are time, x, y: the lid drops from y 2 to 0 in half a second. The empty
        // path is the player's own object, "steam" its child.
        var clip = new AnimationClip("close")
            .Position("", (0f, 0f, 2f), (0.5f, 0f, 0f))
            .Color("steam", (0f, new Color(1, 1, 1, 0)), (0.5f, Color.White))
            .Active("steam", (0f, false), (0.25f, true));
        var player = lid.AddComponent<ClipAnimation>();
        player.Clip = clip;
        Assert.Equal(0.5f, player.ClipLength("close"));
        Assert.True(player.Play());
        // No frame has run yet, so Play itself must apply the pose of time 0.
        Assert.False(steam.ActiveSelf);
        host.RunSeconds(0.3f);
        Assert.True(steam.ActiveSelf);
        Assert.True(player.IsPlaying);
        // 0.8 s in total, past the 0.5 s end, so the last keys must hold.
        host.RunSeconds(0.5f);
        Assert.False(player.IsPlaying);
        Assert.Equal(new Vector3(0, 0, 0), lid.Transform.LocalPosition);
        Assert.Equal(1f, sr.Color.A);
        // Playing again must rewind at once: y is back at 2 before a frame runs.
        player.Play();
        Assert.Equal(2f, lid.Transform.LocalPosition.Y);
    }

    [Fact]
    public void NamedLoopingClipKeepsPlayingUntilStopped()
    {
        var obj = new SceneObject("fish");
        var player = obj.AddComponent<ClipAnimation>();
        player.AddClip(new AnimationClip("swim", ClipWrapMode.Loop).Rotation("", (0f, 0f), (1f, 90f)));
        Assert.True(player.Play("swim"));
        host.RunSeconds(2.5f);
        Assert.True(player.IsPlayingClip("swim"));
        // 2.5 s is halfway through the third one-second round, so about 45 degrees; the margin
        // allows for frame steps.
        Assert.InRange(obj.Transform.LocalRotation, 40f, 50f);
        player.Stop();
        var held = obj.Transform.LocalRotation;
        host.RunSeconds(0.5f);
        Assert.Equal(held, obj.Transform.LocalRotation);
        Assert.False(player.Play("fly"));
    }

    [Fact]
    public void AnimatorEventCallsItsMethodAtItsTime()
    {
        var food = new SceneObject("food");
        var receiver = food.AddComponent<Receiver>();
        // Events name a method on a component of the same object; the second also passes a text.
        var enter = new AnimationClip("enter").Position("", (0f, -5f, 0f), (1f, 0f, 0f)).Event(0.6f, "Appear").Event(1f, "Said", "hi");
        food.AddComponent<Animator>().Controller = new AnimatorController("food").Int("state").State("enter", enter);
        host.RunSeconds(0.55f);
        Assert.Empty(receiver.Calls);
        host.RunSeconds(0.1f);
        var call = Assert.Single(receiver.Calls);
        Assert.Equal("Appear", call.Name);
        // An event fires on the first frame at or after its time, so it may be up to one 60 Hz
        // frame late, plus rounding.
        Assert.InRange(call.Time, 0.6f, 0.6f + (1f / 60f) + 1e-4f);
        // Runs well past the clip's end to show that each event fires once, in order.
        host.RunSeconds(2f);
        Assert.Equal(new[] { "Appear", "Said:hi" }, receiver.Calls.Select(c => c.Name));
    }

    [Fact]
    public void IntParameterTransitionChangesStateAndExitTimeReturns()
    {
        var obj = new SceneObject("noodles");
        var receiver = obj.AddComponent<Receiver>();
        // Starting at -1 matches neither condition below, so the animator rests in idle.
        var controller = new AnimatorController("noodles")
            .Int("state", -1)
            .Bool("move")
            .State("idle", new AnimationClip("idle", ClipWrapMode.Loop).Scale("", (0f, 1f), (1f, 1.1f)))
            .State("in", new AnimationClip("in").Position("", (0f, 0f, 0f), (0.5f, 3f, 0f)).Event(0.5f, "Appear"))
            .State("out", new AnimationClip("out").Position("", (0f, 3f, 0f), (0.5f, 9f, 0f)));
        controller.Transition("idle", "in").WhenEquals("state", 0);
        // A null source lets the transition start from any state; here it is taken from idle.
        controller.Transition(null, "out").WhenEquals("state", 1);
        // Exit time counts in clip lengths, not seconds: 1 means after the whole 0.5 s clip.
        controller.Transition("in", "idle").AfterExitTime(1f);
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        host.RunSeconds(0.5f);
        Assert.Equal("idle", animator.CurrentStateName);
        animator.SetInteger("state", 0);
        host.Frame();
        Assert.Equal("in", animator.CurrentStateName);
        // Moves off 0, or the first transition would send idle straight back to "in"; 5 matches no
        // condition.
        animator.SetInteger("state", 5);
        host.RunSeconds(0.6f);
        Assert.Equal("idle", animator.CurrentStateName);
        Assert.Equal(new[] { "Appear" }, receiver.Calls.Select(c => c.Name));
        // The idle clip keys only scale, so x stays where "in" left it.
        Assert.Equal(3f, obj.Transform.LocalPosition.X);

        // A disabled animator still stores the parameter but changes state only once enabled
        // again.
        animator.Enabled = false;
        animator.SetInteger("state", 1);
        host.RunSeconds(0.5f);
        Assert.Equal("idle", animator.CurrentStateName);
        animator.Enabled = true;
        host.RunSeconds(0.6f);
        Assert.Equal("out", animator.CurrentStateName);
        Assert.Equal(9f, obj.Transform.LocalPosition.X);
        // Taking a transition does not use up or reset the integer.
        Assert.Equal(1, animator.GetInteger("state"));
        // An undeclared parameter is logged rather than thrown.
        animator.SetInteger("nope", 1);
        Assert.True(Log.Contains("no Int parameter nope"));
    }

    private sealed class Receiver : Component
    {
        public List<(string Name, float Time)> Calls { get; } = new();

        public void Appear() => Calls.Add(("Appear", Time.TimeSinceStart));

        public void Said(string text) => Calls.Add(("Said:" + text, Time.TimeSinceStart));
    }
}
