/*
 * Drives a single ingredient with a simulated pointer and checks how drags turn into knife
 * movement, cut length and state changes. Board builds the food with one cut and initialises it,
 * Press grips the knife, and MoveHeld from BoardFixture moves the held pointer in steps. A cut
 * goes from wait to cutting on a press, falls back to wait when the grip is lost, and passes
 * through cutOver and cutOverWait to finished. Most expected lengths are the sum of the pointer
 * steps that count for the cut's direction.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.cooking.cutboard;
using static AnimalDiner.Game.Tests.cooking.cutboard.BoardFixture;

namespace AnimalDiner.Game.Tests.cooking.cutboard;

public class CutFoodDragTests
{
    private readonly HeadlessHost host = EngineHarness.StartFresh();

    /// <summary>
    /// Init runs between two frames: the first comes after the food is created, the second lets the
    /// initialised state settle before a test presses.
    /// </summary>
    private CutFood Board(CutPhaseData cut)
    {
        var food = Ingredient("测试食材", false, cut);
        host.Frame();
        food.Init();
        host.Frame();
        return food;
    }

    // A press and one still frame: the frame after a press has no previous position, so it counts nothing.
    private void Press(Vector3 at)
    {
        host.PressWorld(at);
        host.Hold(1);
    }

    /// <summary>
    /// One-way cuts ignore movement against their direction, while upDown and leftRight count both
    /// ways by absolute distance. The sideways part of a move is dropped: for up, a move of (0.3,
    /// 1) gives progress 1 and knife movement (0, 1).
    /// </summary>
    public static TheoryData<CutDirection, float, float, float, float, float> Directions => new()
    {
        // direction, pointer move (x, y), expected progress, expected knife movement (x, y)
        { CutDirection.up, 0.3f, 1f, 1f, 0f, 1f },
        { CutDirection.up, 0f, -0.4f, 0f, 0f, 0f },
        { CutDirection.down, 0f, -1f, 1f, 0f, -1f },
        { CutDirection.down, 0f, 0.4f, 0f, 0f, 0f },
        { CutDirection.left, -1f, 0.3f, 1f, -1f, 0f },
        { CutDirection.left, 1f, 0f, 0f, 0f, 0f },
        { CutDirection.right, 1f, -0.3f, 1f, 1f, 0f },
        { CutDirection.right, -1f, 0f, 0f, 0f, 0f },
        { CutDirection.upDown, 0.4f, 0.5f, 0.5f, 0f, 0.5f },
        { CutDirection.upDown, 0f, -0.5f, 0.5f, 0f, -0.5f },
        { CutDirection.leftRight, 0.5f, 0.4f, 0.5f, 0.5f, 0f },
        { CutDirection.leftRight, -0.5f, 0f, 0.5f, -0.5f, 0f },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void Each_direction_moves_the_knife_and_counts_only_its_own_way(CutDirection direction, float mx, float my, float progress, float kx, float ky)
    {
        // A length of 10 is far more than a row moves, so the cut cannot complete and reset
        // cutLength before it is checked.
        var food = Board(Cut(direction, 10f));
        var start = W(0.5f, 0.1f);
        Press(start);
        Assert.Equal(CutFood.CutState.cutting, food.cutState);
        MoveHeld(host, start, start + W(mx, my));

        Assert.Equal(progress, food.cutLength, 3);
        var knife = food.objWith!.Transform.Position;
        Assert.Equal(kx, knife.X, 3);
        Assert.Equal(ky, knife.Y, 3);
        Assert.Equal(CutFood.CutState.cutting, food.cutState); // still held: the pointer never left the knife
        Assert.Equal(progress / 10f, Progress(food), 3);
    }

    [Fact]
    public void A_right_cut_of_three_ignores_the_way_back_and_completes_on_the_last_unit()
    {
        var food = Board(Cut(CutDirection.right, 3f));
        Press(W(0, 0.1f));
        MoveHeld(host, W(0, 0.1f), W(2, 0.1f));
        // Going back from 2 to 1 neither subtracts length nor pulls the knife back, so both stay
        // at 2. The next move from 1 to 2 adds the missing unit: 2 + 1 = 3, and the cut completes.
        MoveHeld(host, W(2, 0.1f), W(1, 0.1f));
        Assert.Equal(2f, food.cutLength, 3);
        Assert.Equal(2f, food.objWith!.Transform.Position.X, 3);

        MoveHeld(host, W(1, 0.1f), W(2, 0.1f));
        Assert.Equal(CutFood.CutState.cutOver, food.cutState);
        // Completion resets cutLength to 0, so a finished cut has to be recognised by its state
        // and not by its length.
        Assert.Equal(0f, food.cutLength);
        Assert.True(Log.Contains("切完"));
        Assert.Equal("over", food.food!.CurrentAnimationName);

        // The cut does not finish while the pointer is held. The release leads to cutOverWait, and
        // curPhase has advanced once the state is finished.
        host.Release();
        Assert.Equal(CutFood.CutState.cutOverWait, food.cutState);
        host.RunSeconds(0.3f);
        Assert.True(Log.Contains("完成"));
        Assert.Equal(CutFood.CutState.finished, food.cutState);
        Assert.Equal(1, food.curPhase);
    }

    [Fact]
    public void Dragging_left_off_a_right_knife_drops_it_until_a_new_press()
    {
        var food = Board(Cut(CutDirection.right, 3f));
        Press(W(0, 0.1f));
        MoveHeld(host, W(0, 0.1f), W(1, 0.1f));
        // The knife stays at x 1 while the pointer retreats, so the pointer ends up outside it and
        // the grip is lost. The 14 steps of 0.25 make it leave gradually instead of in one jump.
        MoveHeld(host, W(1, 0.1f), W(-2.5f, 0.1f), 14);
        Assert.Equal(CutFood.CutState.wait, food.cutState);
        Assert.Equal(Vector2.Zero, food.lastCutPos);

        // This brings the pointer back over the knife with the button still down; length and
        // position stay at 1 because only a new press grips again.
        MoveHeld(host, W(-2.5f, 0.1f), W(0.5f, 0.1f));
        Assert.Equal(1f, food.cutLength, 3);
        Assert.Equal(1f, food.objWith!.Transform.Position.X, 3);
    }

    [Fact]
    public void An_upDown_cut_counts_only_while_the_knife_is_within_range_of_its_place()
    {
        var food = Board(Cut(CutDirection.upDown, 10f, range: 1f));
        Press(W(0.1f, 0));
        MoveHeld(host, W(0.1f, 0), W(0.1f, 0.8f), 8);
        Assert.Equal(0.8f, food.cutLength, 3);

        // Steps of 0.1 cross the range's edge at 1. Depending on rounding there, the length stops
        // near 0.9 or 1.0, which is why a band is checked instead of one value.
        MoveHeld(host, W(0.1f, 0.8f), W(0.1f, 2f), 12);
        var high = food.cutLength;
        Assert.InRange(high, 0.89f, 1.01f); // only the steps still below the range's edge
        Assert.Equal(2f, food.objWith!.Transform.Position.Y, 3); // the knife goes on moving
        MoveHeld(host, W(0.1f, 2f), W(0.1f, 1.2f), 8);
        Assert.Equal(high, food.cutLength, 3);

        // Coming down from 1.2 to -0.8, only the part from 1 to -0.8 counts: about 1.8, or 1.7 if
        // the step at the edge is left out.
        MoveHeld(host, W(0.1f, 1.2f), W(0.1f, -0.8f), 20);
        Assert.InRange(food.cutLength - high, 1.69f, 1.81f);
        Assert.Equal(CutFood.CutState.cutting, food.cutState);
    }

    [Fact]
    public void A_sawing_knife_left_idle_shows_its_hint_every_time_and_a_press_takes_it_away()
    {
        var food = Board(Cut(CutDirection.upDown, 10f, range: 1f));
        // The two runs end 0.2 s before and 0.2 s after the idle limit, leaving room for the
        // frames that Board has already used.
        host.RunSeconds(CutFood.IdleHintSeconds - 0.2f);
        Assert.False(food.SawHintShowing);
        host.RunSeconds(0.4f);
        Assert.True(food.SawHintShowing);

        Press(W(0.1f, 0));
        Assert.Equal(CutFood.CutState.cutting, food.cutState);
        Assert.False(food.SawHintShowing);
        host.Release();
        host.RunSeconds(CutFood.IdleHintSeconds + 0.2f);
        Assert.True(food.SawHintShowing);
    }

    [Fact]
    public void An_unlimited_sweep_scrubs_the_cut_from_down_left_to_up_left_and_nothing_right_of_the_knife()
    {
        // For this direction Progress follows the pointer's angle and not cutLength divided by the
        // required length. The length of 100 keeps the cut open: the sweep gains about 4, which
        // would be a progress of only 0.04.
        var food = Board(Cut(CutDirection.unlimited, 100f));
        Press(W(-1.5f, -0.5f));
        MoveHeld(host, W(-1.5f, -0.5f), W(-1.5f, -1.5f), 4);
        Assert.Equal(0f, Progress(food), 3);

        var seen = new List<float>();
        for (var i = 0; i <= 20; i++)
        {
            var angle = MathF.PI * (1.25f - (i * 0.5f / 20f)); // from 225° round to 135°
            host.MovePointerWorld(W(2.1f * MathF.Cos(angle), 2.1f * MathF.Sin(angle)));
            host.Hold(1);
            seen.Add(Progress(food));
        }

        Assert.Equal(1f, seen[^1], 3);
        // Step 10 is at 180°, midway between 225° and 135°, so the progress there is one half.
        Assert.Equal(0.5f, seen[10], 2);
        Assert.Equal(seen.OrderBy(v => v), seen);
        Assert.Equal(CutFood.CutState.cutting, food.cutState);
        var gained = food.cutLength;
        // The stroke down covers 1 unit and the arc rises from about -1.48 to 1.48, close to 3
        // units, which gives roughly 4.
        Assert.InRange(gained, 3.9f, 4.1f); // |dy| summed over the way up and down

        // Right of the knife: on the knife nothing counts, off it the drag is lost.
        host.MovePointerWorld(W(1f, 0.3f));
        host.Hold(1);
        MoveHeld(host, W(1f, 0.3f), W(1.5f, -0.4f), 5);
        Assert.Equal(gained, food.cutLength, 3);
        Assert.Equal(1f, Progress(food), 3);
        MoveHeld(host, W(1.5f, -0.4f), W(3f, 3f), 5);
        Assert.Equal(CutFood.CutState.wait, food.cutState);
        Assert.Equal(gained, food.cutLength, 3);
    }

    [Fact]
    public void A_new_press_keeps_the_progress_and_its_first_frame_adds_nothing()
    {
        var food = Board(Cut(CutDirection.right, 3f));
        Press(W(0, 0.1f));
        MoveHeld(host, W(0, 0.1f), W(1, 0.1f));
        host.Release();
        Assert.Equal(CutFood.CutState.wait, food.cutState);
        Assert.Equal(1f, food.cutLength, 3);

        // If the jump from 1 to 1.6 counted, the length would be 1.6. It stays at 1, so the next 2
        // units bring it exactly to the required 3.
        host.PressWorld(W(1.6f, 0.2f)); // further right on the knife than where it was let go
        host.Hold(1);
        Assert.Equal(CutFood.CutState.cutting, food.cutState);
        Assert.Equal(1f, food.cutLength, 3);
        MoveHeld(host, W(1.6f, 0.2f), W(3.6f, 0.2f));
        Assert.Equal(CutFood.CutState.cutOver, food.cutState);
    }

    [Fact]
    public void Presses_off_the_cut_tool_are_ignored_and_a_peel_drags_the_food()
    {
        var food = Board(Cut(CutDirection.down, 1f, type: CutType.peel));
        host.PressWorld(W(0, 0)); // the knife box: not the food
        Assert.Equal(CutFood.CutState.wait, food.cutState);
        host.Release();

        // A peel is gripped by the food itself, so the food needs a collider of its own; the press
        // at (0.2, 0.2) lies inside this 1×1 box.
        var box = food.food!.SceneObject.AddComponent<Engine.Physics.BoxCollider2D>();
        box.Size = new Vector2(1f, 1f);
        food.objWith!.SetActive(false); // the peeler has no grip of its own
        Press(W(0.2f, 0.2f));
        Assert.Equal(CutFood.CutState.cutting, food.cutState);
        Assert.True(Log.Contains("点中food"));
        // The drag is 1.1 units down against a length of 1. It completes the cut, and the food,
        // not the tool, has moved to y -1.1.
        MoveHeld(host, W(0.2f, 0.2f), W(0.2f, -0.9f));
        Assert.Equal(CutFood.CutState.cutOver, food.cutState);
        Assert.Equal(-1.1f, food.food.Transform.Position.Y, 3);
    }
}
