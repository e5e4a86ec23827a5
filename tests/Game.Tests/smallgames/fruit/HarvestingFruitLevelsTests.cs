/*
 * Shows that the fifteen fruit levels can be won, using calculated shots in place of a player. The
 * loop takes a rope that still hangs, asks FruitAim.Solve for a drag that reaches it, converts the
 * drag to angle and power, and launches an arrow. Since the bow's own release is bypassed, the
 * test has to report each shot with AddArrow itself.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.autoplay;
using AnimalDiner.Game.smallgames.fruit;

namespace AnimalDiner.Game.Tests.smallgames.fruit;

public class HarvestingFruitLevelsTests
{
    public static IEnumerable<object[]> Levels => Enumerable.Range(1, 15).Select(n => new object[] { n });

    /// <summary>Every level can be won with its own arrows: one aimed shot per rope, each fruit caught by the basket.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_is_cleared_with_one_shot_a_rope(int number)
    {
        var fx = new FruitFixture();
        fx.Open(number);
        var manager = fx.Manager;
        var level = manager._Levels[manager._index];
        var shots = 0;
        while (manager._fruitcount > 0 && shots < 10)
        {
            // A cut rope turns inactive, so this finds the first one still holding a fruit.
            // Finding none while fruits remain means they are still falling, and the loop waits
            // for the basket.
            var rope = level.GetComponentsInChildren<HarvestingFruitfruit>().Select(f => f.Transform.Find("Rope")?.SceneObject).FirstOrDefault(r => r is { ActiveInHierarchy: true });
            if (rope == null)
            {
                fx.Engine.RunSeconds(0.5f);
                continue;
            }

            var bow = manager.Bow!;
            var origin = bow._firePoint!.Transform.Position;
            var drag = FruitAim.Solve(new Vector2(origin.X, origin.Y), new Vector2(rope.Transform.Position.X, rope.Transform.Position.Y));
            Assert.True(drag != null, $"level {number}: no shot reaches {rope.Transform.Parent!.SceneObject.Name}");
            // The arrow flies against the drag, and 90 means straight up: a drag straight down is
            // 180 degrees from up, and 180 - 90 gives 90.
            var angle = HarvestingFruitBow.AngleFromUp(drag!.Value) - 90f;
            // The drag is capped at MaxDraw and then scaled by 32 / 20, so a drag of 5 units gives
            // power 8.
            var power = Math.Min(drag.Value.Length(), HarvestingFruitBow.MaxDraw) / 20f * 32f;
            var arrow = SceneObject.Instantiate(bow._arrow!, origin with { Z = 0 }, 0f, SceneObject.Find("箭袋")!.Transform);
            arrow.GetComponent<HarvestingFruitArrow>()!.SetAngleAndPower(angle, power);
            manager.AddArrow();
            shots++;
            var target = rope;
            fx.Engine.RunUntil(() => !target.ActiveInHierarchy, 3f);
            Assert.False(target.ActiveInHierarchy, $"level {number}: shot {shots} missed {target.Transform.Parent!.SceneObject.Name}");
            fx.Engine.RunSeconds(0.4f);
        }

        fx.Engine.RunUntil(() => manager._fruitcount <= 0, 4f);
        Assert.Equal(0, manager._fruitcount);
        Assert.True(shots <= level.GetComponent<HarvestingFruitLevel>()!._arrow);
        Assert.True(Log.Contains("胜利"));
    }
}
