/*
 * Checks the maze layouts and their solver as plain data, without starting a scene.
 * MazeLevel.Parse turns rows of letters into blocks, and MazeSolver.Solve returns the shortest
 * list of slides, or null when there is none. The shipped layouts are solved and their answers
 * replayed step by step on an occupancy grid.
 */
using AnimalDiner.Game.smallgames.maze;

namespace AnimalDiner.Game.Tests.smallgames.maze;

public class SushiMazeLevelsTests
{
    [Fact]
    public void Every_layout_is_solvable_and_they_get_harder_in_play_order()
    {
        var levels = SushiMazeLevels.All;
        Assert.True(levels.Count >= 10);
        var previous = 0;
        foreach (var (level, i) in levels.Select((l, i) => (l, i + 1)))
        {
            Assert.Equal(6, level.Size);
            // The target is block 0, so Skip(1) leaves the other blocks; none of them may lie
            // along the exit row.
            Assert.DoesNotContain(level.Blocks.Skip(1), b => b.Horizontal && b.Row == level.ExitRow);
            var moves = MazeSolver.Solve(level);
            Assert.True(moves != null, $"level {i} cannot be solved");
            // Move counts must rise strictly, so two neighbouring levels with equal counts fail
            // too.
            Assert.True(moves!.Count > previous, $"level {i} takes {moves.Count} moves, level {i - 1} {previous}");
            Assert.True(moves.Count <= 14, $"level {i} takes {moves.Count} moves, too many for 60 s");
            previous = moves.Count;

            // replaying the answer on the grid never overlaps and leaves the way out clear
            var slides = level.Blocks.Select(b => b.Slide).ToArray();
            foreach (var m in moves)
            {
                var grid = MazeSolver.Occupancy(level, slides);
                // Each move has to start where the replay left its block, and the next check wants
                // its end reachable on the current grid.
                Assert.Equal(slides[m.Block], m.From);
                Assert.Contains(m.To, MazeSolver.Reachable(level, grid, m.Block, m.From));
                slides[m.Block] = m.To;
            }

            // The target ends against the right side: a target of length 2 on a 6-cell tray stops
            // at slide 4.
            Assert.Equal(level.Size - level.Target.Length, slides[0]);
        }
    }

    [Fact]
    public void The_solver_finds_the_shortest_answer_and_knows_a_locked_tray()
    {
        // A stands on a full row and touches the top: it can never leave the way
        var locked = MazeLevel.Parse("..A...", "..A...", "TTA...", "BBBCCC", "......", "......");
        Assert.Null(MazeSolver.Solve(locked));

        var one = MazeSolver.Solve(MazeLevel.Parse("......", "......", "TT....", "......", "......", "......"))!;
        Assert.Equal(new[] { new MazeMove(0, 0, 4) }, one);
        Assert.Equal(2, MazeSolver.Solve(SushiMazeLevels.All[0])!.Count);
    }

    [Theory]
    [InlineData("A.....|A.....|......|......|......|......", "target")]
    [InlineData("......|......|TT....|.A....|..A...|......", "straight")]
    [InlineData("......|......|T.....|T.....|......|......", "sideways target")]
    [InlineData("......|......|TT....", "square")]
    public void Broken_layouts_are_refused(string rows, string why)
    {
        var ex = Assert.Throws<FormatException>(() => MazeLevel.Parse(rows.Split('|')));
        // Only the last word of the reason is looked for in the message; "sideways target"
        // searches for "target", and the word before it just tells the cases apart.
        Assert.Contains(why.Split(' ')[^1], ex.Message, StringComparison.Ordinal);
    }
}
