/*
 * Loads the wok scene, feeds the bot's steps to the host as pointer input and notes, by frame
 * number, when each hint is visible and each voice line is playing. The condition given to
 * RunUntil does the watching: it fills three pairs of lists, indexed by stop, and ends the run
 * when the cook is finished. The order is judged only afterwards, by comparing the last heat frame
 * with the first tool frames.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.audio;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.cooking.dumplingcook;
using AnimalDiner.Game.cooking.noodles;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.Tests.cooking.noodles;

/// <summary>
/// The wok played through by its bot, watched frame by frame: at each heat stop the heat hint comes alone,
/// and only once it is gone does the stop's tool show its hint and speak its line.
/// </summary>
public class WokHintOrderTests
{
    /// <summary>
    /// Compared with the name of the playing clip, so both constants must match the clip names
    /// exactly.
    /// </summary>
    private const string VeggieLine = "把蔬菜拖进锅里";
    private const string TossLine = "来回拖动翻炒面条";

    private readonly HeadlessHost host = EngineHarness.StartFresh();

    [Fact]
    public void At_each_stop_the_heat_hint_comes_first_then_the_tools_hint_with_its_line()
    {
        GameScenes.RegisterAll();
        // The dish is saved before the scene is loaded, and the bot is given the same dish.
        DataManager.Instance.SaveSelectDish("炒面");
        SceneManager.LoadImmediately(WokFryingScene.Name);
        host.Frame();
        var steps = new WokFryingBot().Play(new BotContext(WokFryingScene.Name, "炒面")).GetEnumerator();
        host.InputSource = () =>
        {
            // Takes one bot step per call. Once the bot has no more, the pointer stays where it
            // is, not held.
            var step = steps.MoveNext() ? steps.Current : new PointerStep(host.PointerScreen, false);
            return new InputFrame { PointerPosition = step.Screen, PointerHeld = step.Held };
        };

        // Frame numbers of what was seen, per stop.
        var heat = new List<int>[] { new(), new() };
        var toolHint = new List<int>[] { new(), new() };
        var toolLine = new List<int>[] { new(), new() };
        var cook = CookDumpling_WorkProgress.Instance;
        var frame = 0;
        var done = host.RunUntil(
            () =>
            {
                // Counts calls of this condition, and the three kinds of sighting share the count,
                // which makes their numbers comparable.
                frame++;
                // Capped at 1 because the lists have two entries, while the index may move on
                // after the second stop.
                var stop = Math.Min(cook.index, 1);
                var tips = Tips_Touch.Instance;
                // The heat hint and the toss hint share one overlay, so they are told apart by
                // position: the heat hint is the one at X 5.1.
                var heatUp = tips.objFinger is { ActiveSelf: true } && MathF.Abs(tips.Transform.Position.X - 5.1f) < 0.01f;
                if (heatUp && cook.state == CookDumpling_WorkProgress.State.wait)
                {
                    heat[stop].Add(frame);
                }

                var veggies = SceneObject.FindComponent<FryNoodle_Food>();
                var toss = SceneObject.FindComponent<FryNoodle_Touch>();
                if (stop == 0 && Finger_Tips.exists && Finger_Tips.Instance.SceneObject.ActiveSelf && veggies != null)
                {
                    toolHint[0].Add(frame);
                }

                // Only the toss tool's first gesture is watched, and the overlay must stand at
                // that gesture's touch position, which keeps a heat hint from being counted here.
                if (stop == 1 && toss is { index: 0 } && tips.animationTip is { SceneObject.ActiveSelf: true }
                    && Vector2.Distance(new Vector2(tips.Transform.Position.X, tips.Transform.Position.Y), toss.touchPhaseData[0].touchPos) < 0.01f)
                {
                    toolHint[1].Add(frame);
                }

                if (VoiceManager.Instance?.VoiceSource is { IsPlaying: true, Clip: { } clip })
                {
                    // Filed by clip name and not by the current stop, so a toss line spoken too
                    // early still lands in the second list and lowers its minimum.
                    if (clip.Name == VeggieLine)
                    {
                        toolLine[0].Add(frame);
                    }
                    else if (clip.Name == TossLine)
                    {
                        toolLine[1].Add(frame);
                    }
                }

                return cook.state == CookDumpling_WorkProgress.State.finished;
            },
            90f);

        Assert.True(done, $"the wok was not finished by {Time.TimeExact:0.0} s");
        for (var stop = 0; stop < 2; stop++)
        {
            // Max and Min throw on an empty list, so a hint that never showed has to fail here
            // first.
            Assert.NotEmpty(heat[stop]);
            Assert.NotEmpty(toolHint[stop]);
            Assert.NotEmpty(toolLine[stop]);
            // Strictly less: a single frame with both hints up, such as 120 and 120, fails.
            Assert.True(heat[stop].Max() < toolHint[stop].Min(), $"stop {stop + 1}: the tool's hint showed at frame {toolHint[stop].Min()} with the heat hint up until {heat[stop].Max()}");
            Assert.True(heat[stop].Max() < toolLine[stop].Min(), $"stop {stop + 1}: the tool's line began at frame {toolLine[stop].Min()} with the heat hint up until {heat[stop].Max()}");
            // The line may start one frame before or after the hint, for example 199 to 201 for a
            // hint at 200.
            Assert.InRange(toolLine[stop].Min() - toolHint[stop].Min(), -1, 1);
        }
    }
}
