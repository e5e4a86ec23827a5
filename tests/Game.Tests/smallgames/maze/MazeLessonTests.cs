using System.Numerics;
using AnimalDiner.Game.smallgames.maze;

namespace AnimalDiner.Game.Tests.smallgames.maze;

/// <summary>The first-run lesson points at the block the player must move next, as the board changes.</summary>
public class MazeLessonTests
{
    [Fact]
    public void The_lesson_points_first_at_the_roll_in_the_way_and_then_at_the_salmon()
    {
        var f = new MazeFixture();
        f.Engine.Frames(3);
        var roll = f.Block('A');
        var target = f.Block('T');
        var tips = TipsDirection.Instance;
        Assert.True(Vector2.Distance(tips.startPos, Flat(MazeFixture.At(roll))) < 0.05f, $"lesson starts at {tips.startPos}, roll at {MazeFixture.At(roll)}");
        Assert.Equal(tips.startPos.X, tips.endPos.X, 3);

        // Out of the salmon's row: now the salmon, sweeping to the right.
        f.Drag(roll, new Vector3(0, -2f * MazeBoard.Cell, 0), 60);
        f.Engine.Frames(3);
        Assert.True(Vector2.Distance(tips.startPos, Flat(MazeFixture.At(target))) < 0.05f, $"then {tips.startPos}, salmon at {MazeFixture.At(target)}");
        Assert.True(tips.endPos.X > tips.startPos.X + MazeBoard.Cell);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
