/*
 * Taps the pause button while the noodle machine is pushing out a strand and checks that the tap
 * reaches the button alone: the game pauses and the strand stays whole.
 */
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.cooking.noodles;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;

namespace AnimalDiner.Game.Tests.scenes;

public class PauseOverWorldTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_pause_in_the_noodle_machine_pauses_without_cutting_the_strand(bool quick)
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        DataManager.Instance.SaveSelectDish("炒面");
        SceneManager.LoadImmediately("做面条");
        host.Frame();
        var machine = SceneObject.FindComponent<CutNoodle>()!;
        // Waits until the strand is 0.1 past the length at which it can be cut. With a shorter one
        // a tap could not cut anyway, and the test would prove nothing.
        Assert.True(host.RunUntil(() => machine.cutNoodleState == CutNoodle.CutNoodleState.making && machine.objNoodle!.Transform.LocalScale.X > CutNoodle.CuttableScale + 0.1f, 10f));

        var pause = BotContext.ScreenPointOf(SceneObject.Find("PauseButton")!);
        if (quick)
        {
            host.Click(pause);
        }
        else
        {
            host.Tap(pause);
        }

        host.Frames(2);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(SceneObject.Find("PausePanel")?.ActiveInHierarchy);
        // A tap that also reached the world behind the button would have moved the machine out of
        // this state.
        Assert.Equal(CutNoodle.CutNoodleState.making, machine.cutNoodleState);
    }
}
