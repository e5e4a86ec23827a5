/*
 * Loads the real plating scene for each dish and walks through its hints, checking that none is
 * drawn over the sound or pause button. The hint order names the object it points at; the test
 * compares the drawn hint with both buttons in screen space, then destroys that object so the
 * order moves to the next. It ends when nothing is hinted any more.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.cooking.plating;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.save;
using AnimalDiner.Game.scenes;
using AnimalDiner.Game.scenes.plating;
using AnimalDiner.Game.ui;

namespace AnimalDiner.Game.Tests.cooking.plating;

public class PlatingHintPlacementTests
{
    /// <summary>
    /// Gives one case per entry in the plating table, so a dish added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Dishes()
    {
        var data = new TheoryData<string>();
        foreach (var dish in PlatingDishes.All)
        {
            data.Add(dish.Dish);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Dishes))]
    public void Each_hint_in_turn_stays_off_the_sound_and_pause_buttons(string dish)
    {
        var host = EngineHarness.StartFresh();
        GameScenes.RegisterAll();
        var store = DataManager.Instance;
        store.SaveSelectDish(dish);
        // The pantry is stocked before the scene is loaded, with the foods that come before the
        // end of the dish's own phases.
        store.InitSkyFood();
        foreach (var food in PracticePantry.Before(dish, DishTable.PhasesOf(dish).Count))
        {
            store.AddSkyFood(food);
        }

        SceneManager.LoadImmediately(SceneNames.Plating);
        host.Frames(3);
        var buttons = new[]
        {
            SceneManager.FindComponents<VoiceReplayButton>(includeInactive: false).Single().SceneObject,
            SceneObject.Find("PauseButton")!,
        }.Select(b => b.GetComponent<RectTransform>()!.ScreenRect).ToArray();

        var order = SceneObject.FindComponent<Plating_HintOrder>()!;
        var pointedAt = 0;
        // The limit of 20 ends the loop if the hints never run out.
        while (order.Hinted is { } hinted && pointedAt < 20)
        {
            foreach (var part in Tips_Touch.Instance.GetComponentsInChildren<SpriteRenderer>())
            {
                if (part.Bounds is not { } world)
                {
                    continue;
                }

                // The screen axes may run against the world axes, so the corners can swap. Min and
                // Abs still give a proper rectangle: heights 500 and 300 become a top of 300 and a
                // size of 200.
                var a = ScreenMapping.WorldToScreen(new Vector3(world.Min, 0f));
                var b = ScreenMapping.WorldToScreen(new Vector3(world.Max, 0f));
                var drawn = new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
                // Two rectangles overlap only if all four comparisons hold. They are strict, so a
                // hint that just touches a button's edge passes.
                Assert.All(buttons, button => Assert.False(
                    drawn.X < button.XMax && button.X < drawn.XMax && drawn.Y < button.YMax && button.Y < drawn.YMax,
                    $"{dish}: the hint at {hinted.SceneObject.Name} ({drawn}) covers a button ({button})"));
            }

            SceneObject.Destroy(hinted.SceneObject);
            // Gives the order time to notice the loss and move the hint before it is measured
            // again.
            host.Frames(2);
            pointedAt++;
        }

        // Without this a scene that showed no hint at all would pass, since the loop would check
        // nothing.
        Assert.True(pointedAt >= 3, $"{dish}: only {pointedAt} hints");
    }
}
