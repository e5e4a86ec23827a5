/*
 * Plays chosen levels up to the first landing and checks what the landing does to their moving or
 * loose parts. PillSweep starts the level and drops a pill straight into the basket, so no aiming
 * is involved. Parts are looked up by name in the current layout, and a part counts as stopped
 * once its Animator is gone.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Game.smallgames.pill;
using PillGame = AnimalDiner.Game.smallgames.pill.Game;

namespace AnimalDiner.Game.Tests.smallgames.pill;

public class PillLevelRulesTests
{
    /// <summary>
    /// The names in the second column are split between the last two. Levels 8 and 9 move the same
    /// two parts, but a landing strips both Animators in level 8 and leaves both in level 9.
    /// </summary>
    [Theory]
    [InlineData(2, "障碍,障碍 (1)", "", "障碍,障碍 (1)")]
    [InlineData(7, "障碍", "", "障碍")]
    [InlineData(8, "阻挡,阻挡 (1)", "阻挡,阻挡 (1)", "")]
    [InlineData(9, "阻挡,阻挡 (1)", "", "阻挡,阻挡 (1)")]
    [InlineData(13, "小框", "小框", "")]
    [InlineData(14, "障碍,障碍 (1)", "障碍,障碍 (1)", "")]
    [InlineData(15, "小框 (1)", "", "小框 (1)")]
    [InlineData(20, "小框", "小框", "")]
    public void Moving_parts_start_when_the_basket_arrives_and_the_level_says_which_stop_on_landing(int level, string moving, string stopped, string kept)
    {
        var host = PillSweep.Start(level);
        var game = PillGame.Instance()!;
        var layout = game.curLevelObj!;
        Assert.True(host.RunUntil(() => game.gameState != SmallGameState.disable, 5f));
        foreach (var name in Names(moving))
        {
            // A missing part or Animator gives null here, which also fails. A null found after the
            // landing therefore means that something was removed, not that the name was wrong.
            Assert.True(Animator(layout, name)?.GetBool("move"), $"level {level}: {name} does not move");
        }

        var basket = SceneObject.FindComponent<Destination>()!;
        PillSweep.DropInto(host, game, basket);
        // A landing may also win the level, so either flag ends the wait.
        Assert.True(host.RunUntil(() => game.destinationCanMove || game.isWin, 3f), $"level {level}: the dropped pill did not land");
        host.Frame();
        foreach (var name in Names(stopped))
        {
            Assert.Null(Animator(layout, name));
        }

        foreach (var name in Names(kept))
        {
            Assert.NotNull(Animator(layout, name));
        }
    }

    [Fact]
    public void The_loose_brick_of_level_seventeen_is_frozen_once_a_pill_lands()
    {
        var host = PillSweep.Start(17);
        var game = PillGame.Instance()!;
        Assert.True(host.RunUntil(() => game.gameState != SmallGameState.disable, 5f));
        var brick = PillLevelRules.Named(game.curLevelObj, "砖")!.GetComponent<Rigidbody2D>()!;
        // Checked before the drop, so that FreezeAll at the end is proved to come from the
        // landing.
        Assert.Equal(RigidbodyConstraints2D.None, brick.Constraints);
        var basket = SceneObject.FindComponent<Destination>()!;
        PillSweep.DropInto(host, game, basket);
        Assert.True(host.RunUntil(() => game.destinationCanMove, 3f));
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, brick.Constraints);
    }

    /// <summary>
    /// Dropping empty entries turns an empty column into no names, so its loop is skipped instead
    /// of looking up a part with an empty name.
    /// </summary>
    private static string[] Names(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries);

    private static Animator? Animator(SceneObject layout, string name) => PillLevelRules.Named(layout, name)?.GetComponent<Animator>();
}
