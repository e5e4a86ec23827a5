using System.Numerics;
using AnimalDiner.Game.smallgames.maze;

namespace AnimalDiner.Game.Tests.smallgames.maze;

public class MoveObjTests
{
    // A stands across the target's way; B lies below it, so A can only go up; C rests in the exit row's right corner.
    private static readonly string[] Blocked = { "......", "...A..", "TT.A..", "...BB.", "......", "......" };

    [Fact]
    public void A_dragged_block_stops_at_a_resting_block_and_at_the_wall_and_rests_on_a_whole_cell()
    {
        var f = new MazeFixture(new[] { Blocked });
        var a = f.Block('A');
        var start = MazeFixture.At(a);

        // down: B rests just below A, so A only closes the little gap between them, then settles back on its cell
        f.Drag(a, new Vector3(0, -2f, 0));
        Assert.Equal(MoveObj.MoveObjState.wait, a.moveObjState);
        Assert.Equal(start.Y, MazeFixture.At(a).Y, 3);

        // up: the top wall stops it a cell above its start; across its axis it never moves
        f.Drag(a, new Vector3(0.5f, 3f, 0));
        var top = MazeFixture.At(a);
        Assert.Equal(start.Y + MazeBoard.Cell, top.Y, 3);
        Assert.Equal(start.X, top.X, 3);

        // let go a little past a cell it stays on that cell, and stays put
        f.Drag(a, new Vector3(0, -0.5f, 0));
        var released = MazeFixture.At(a);
        Assert.Equal(top.Y, released.Y, 3);
        f.Engine.RunSeconds(1f);
        Assert.Equal(released, MazeFixture.At(a));
        Assert.False(a.objTips!.ActiveSelf);
    }

    [Theory]
    [InlineData(0.12f, 0)]
    [InlineData(0.7f, 0)]
    [InlineData(0.8f, 1)]
    [InlineData(1.62f, 1)]
    public void A_released_block_snaps_to_the_nearest_cell_so_it_never_blocks_a_neighbour_lane(float drag, int cells)
    {
        var f = new MazeFixture(new[] { Blocked });
        var a = f.Block('A');
        var start = MazeFixture.At(a);
        f.Drag(a, new Vector3(0, drag, 0));
        Assert.Equal(start.Y + (cells * MazeBoard.Cell), MazeFixture.At(a).Y, 3);
    }

    [Fact]
    public void A_drag_that_leaves_the_block_ends_as_a_release()
    {
        var f = new MazeFixture(new[] { Blocked });
        var a = f.Block('A');

        // sideways is not A's axis: the finger slips off the block while still pressed
        f.Drag(a, new Vector3(2f, 0, 0), 20, release: false);
        Assert.Equal(MoveObj.MoveObjState.wait, a.moveObjState);
        Assert.False(a.objTips!.ActiveSelf);

        // back over the block with the finger still down: no new grab without a new press
        f.Engine.MovePointerWorld(MazeFixture.At(a));
        f.Engine.Frames(5);
        Assert.Equal(MoveObj.MoveObjState.wait, a.moveObjState);
        f.Engine.Release();
    }

    [Fact]
    public void Only_the_target_opens_the_exit_and_a_sliding_target_cannot_be_grabbed()
    {
        // A lies in the exit row ahead of the target and can leave through the exit itself
        var f = new MazeFixture(new[] { new[] { "......", "......", "TT..AA", "......", "......", "......" } });
        var a = f.Block('A');
        f.Drag(a, new Vector3(8f, 0, 0), 60);
        f.Engine.RunSeconds(3f);
        Assert.True(MazeFixture.At(a).X > MazeBoard.RightWall(6) + 4f);
        Assert.Equal(MoveObj.MoveObjState.wait, a.moveObjState);
        Assert.False(f.Ui.objUI!.ActiveSelf);

        var t = f.Block('T');
        f.Drag(t, new Vector3(8f, 0, 0), 60);
        Assert.Equal(MoveObj.MoveObjState.finished, t.moveObjState);
        var x = MazeFixture.At(t).X;

        // grabbing and pulling back does nothing: it keeps gliding right at 4 units a second
        f.Drag(t, new Vector3(-2f, 0, 0), 30);
        Assert.Equal(MoveObj.MoveObjState.finished, t.moveObjState);
        Assert.InRange(MazeFixture.At(t).X - x, 4f * 0.4f, 4f * 0.7f);
        f.Engine.RunSeconds(2f);
        Assert.True(f.Ui.success!.ActiveInHierarchy);
    }
}
