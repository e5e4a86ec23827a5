/*
 * Checks that assist mode eases the game's thresholds while it is on and that the normal values
 * hold while it is off. One table lists each threshold with both values, and Read fetches the
 * current one by its row name. Other tests cover the meal rating and the touch areas, which grow
 * by half around tools, coins and switches. AssistMode.On is a global setting kept in the
 * preferences, so the tests that switch it start from a fresh engine.
 */
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.cooking.cutboard;
using AnimalDiner.Game.cooking.dumplingmake;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.restaurant;

namespace AnimalDiner.Game.Tests.framework;

public class AssistModeTests
{
    // Every eased threshold, read through the game's own accessors: the normal game's value, then assist mode's.
    public static TheoryData<string, float, float> Thresholds => new()
    {
        { "touch area scale", 1f, 1.5f },
        { "board cut of 2.5 units", 2.5f, 1.5f },
        { "pleat hold of 1 s", 1f, 0.6f },
        { "heat levels a stop for 3 takes (bits of 0..5)", 0b001000, 0b011100 },
        { "heat levels a stop for 5 takes", 0b100000, 0b110000 },
        { "heat levels a stop for 0 takes", 0b000001, 0b000011 },
        { "stains of 6 to wipe", 6, 3 },
        { "stains of 5 to wipe", 5, 3 },
        { "stains of 1 to wipe", 1, 1 },
        { "coins for 230 s of 300", 3, 3 },
        { "coins for 290 s of 300", 2, 3 },
        { "coins for 301 s of 300", 1, 3 },
        { "coins with no time recorded", 1, 3 },
        { "rating marks assist", 0, 1 },
    };

    /// <summary>
    /// The row's text is the key, so a row in Thresholds needs an arm here with exactly the same
    /// text. An unknown name throws, so a mistyped row fails and cannot pass by accident. Whole
    /// numbers and bit masks are small enough to be exact as floats.
    /// </summary>
    private static float Read(string threshold) => threshold switch
    {
        "touch area scale" => AssistMode.HitAreaScale,
        "board cut of 2.5 units" => new CutPhaseData { cutLength = 2.5f }.NeededLength,
        "pleat hold of 1 s" => new SceneObject("pleat").AddComponent<FoodMake_MakeDumpling>().NeededCharge,
        "heat levels a stop for 3 takes (bits of 0..5)" => HeatBits(3),
        "heat levels a stop for 5 takes" => HeatBits(5),
        "heat levels a stop for 0 takes" => HeatBits(0),
        "stains of 6 to wipe" => AssistMode.StainsToWipe(6),
        "stains of 5 to wipe" => AssistMode.StainsToWipe(5),
        "stains of 1 to wipe" => AssistMode.StainsToWipe(1),
        "coins for 230 s of 300" => Coins(230, 300),
        "coins for 290 s of 300" => Coins(290, 300),
        "coins for 301 s of 300" => Coins(301, 300),
        "coins with no time recorded" => Coins(0, 0),
        "rating marks assist" => ResturantRole.Rate(100, 300, AssistMode.TimeCounts).Assist ? 1 : 0,
        _ => throw new ArgumentException(threshold),
    };

    /// <summary>
    /// Packs the accepted levels out of 0 to 5 into one number, bit n for level n. For 3 wanted,
    /// the normal game accepts only level 3, 001000; assist mode accepts 2, 3 and 4, 011100. At the
    /// ends one neighbour falls outside the range: 5 gives 110000 and 0 gives 000011.
    /// </summary>
    private static int HeatBits(int wanted) =>
        Enumerable.Range(0, 6).Where(level => AssistMode.HeatAccepts(level, wanted)).Sum(level => 1 << level);

    /// <summary>
    /// Passes AssistMode.TimeCounts on, so the same times give different coins as the mode changes:
    /// 301 s of 300 earns 1 coin normally and 3 with assist.
    /// </summary>
    private static float Coins(float makeTime, float allTime) => ResturantRole.Rate(makeTime, allTime, AssistMode.TimeCounts).Coins;

    [Theory]
    [MemberData(nameof(Thresholds))]
    public void Each_threshold_is_the_normal_one_with_assist_off_and_the_eased_one_with_it_on(string threshold, float normal, float assisted)
    {
        EngineHarness.StartFresh();
        Assert.False(AssistMode.On);
        Assert.Equal(normal, Read(threshold));

        AssistMode.On = true;
        // The switch is written to the preferences as well as held in the property.
        Assert.Equal(1, Prefs.GetInt("Assist"));
        Assert.Equal(assisted, Read(threshold));

        // Switching back must restore the normal value, which shows that thresholds follow the
        // setting both ways.
        AssistMode.On = false;
        Assert.Equal(normal, Read(threshold));
    }

    [Fact]
    public void The_rating_with_assist_off_is_the_time_rule_and_keeps_the_times_that_decided_it()
    {
        var rating = ResturantRole.Rate(290, 300, timeCounts: true);
        // MealRating compares by value, so this one check covers the coins, both times and the
        // assist mark.
        Assert.Equal(new MealRating(ResturantRole.CoinsFor(290, 300), 290, 300, false), rating);
        Assert.True(rating.Delicious);
        // One second over the reference time drops the meal to 1 coin, no longer delicious, while
        // 290 of 300 still is. With timeCounts false the same 301 s gives 3 coins and the assist
        // mark, and the real times are kept.
        Assert.False(ResturantRole.Rate(301, 300, timeCounts: true).Delicious);
        Assert.Equal(new MealRating(3, 301, 300, true), ResturantRole.Rate(301, 300, timeCounts: false));
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter, and C# does not allow a less
    /// accessible type there.
    /// </summary>
    public enum Picker
    {
        Tool,
        Coin,
        Switch,
    }

    [Theory]
    [InlineData(Picker.Tool, false)]
    [InlineData(Picker.Tool, true)]
    [InlineData(Picker.Coin, false)]
    [InlineData(Picker.Coin, true)]
    [InlineData(Picker.Switch, false)]
    [InlineData(Picker.Switch, true)]
    public void A_touch_just_outside_a_tool_coin_or_switch_takes_it_only_in_assist_mode(Picker kind, bool assist)
    {
        var host = EngineHarness.StartFresh();
        AssistMode.On = assist;

        // a board under everything, as a cooking scene has; a 1×1 area at the origin over it
        var board = new SceneObject("board");
        board.Transform.Position = new Vector3(0, 0, 1);
        board.AddComponent<BoxCollider2D>().Size = new Vector2(12, 8);
        var area = new SceneObject("area");
        area.AddComponent<BoxCollider2D>().Size = Vector2.One;
        // Each helper sets the area up and returns a question to be asked later, so taken() reads
        // the state after the tap and not at this point.
        Func<bool> taken = kind switch
        {
            Picker.Tool => ToolOn(area),
            Picker.Coin => CoinOn(area),
            _ => SwitchOn(area),
        };
        host.RunSeconds(0.6f);

        // 0.7 from the centre: outside the 0.5 half side, inside the grown 0.75
        host.TapWorld(new Vector3(0.7f, -0.7f, 0));
        host.Frame();
        Assert.Equal(assist, taken());

        // beyond the grown area nothing is ever taken
        if (!assist)
        {
            return;
        }

        var second = new SceneObject("area2");
        // Four units away, so the two grown areas do not overlap and the first tap has no effect
        // on this one.
        second.Transform.Position = new Vector3(4, 0, 0);
        second.AddComponent<BoxCollider2D>().Size = Vector2.One;
        var takenSecond = kind switch
        {
            Picker.Tool => ToolOn(second),
            Picker.Coin => CoinOn(second),
            _ => SwitchOn(second),
        };
        host.RunSeconds(0.6f);
        // 0.8 from the second centre, just past the grown half side of 0.75.
        host.TapWorld(new Vector3(4.8f, 0, 0));
        host.Frame();
        Assert.False(takenSecond());
    }

    /// <summary>
    /// originPos must be the area's own position: an idle item glides to its origin, and the second
    /// tool at x = 4 would otherwise leave the place being tapped.
    /// </summary>
    private static Func<bool> ToolOn(SceneObject area)
    {
        var tool = area.AddComponent<Common_ItemTests.RecordingItem>();
        tool.objTouch = area;
        tool.originPos = new Vector2(area.Transform.Position.X, area.Transform.Position.Y);
        tool.Idle();
        return () => tool.Calls.Contains("TouchDown");
    }

    /// <summary>
    /// A coin counts as taken once it has left the idle state, whichever state follows.
    /// </summary>
    private static Func<bool> CoinOn(SceneObject area)
    {
        var coin = area.AddComponent<Gold>();
        coin.objTouch = area;
        return () => coin.goldState != Gold.GoldState.idle;
    }

    /// <summary>
    /// Exactly one click is required, so a tap that fired the button twice would count as not
    /// taken.
    /// </summary>
    private static Func<bool> SwitchOn(SceneObject area)
    {
        var clicks = 0;
        area.AddComponent<WorldButton>().onClick = () => clicks++;
        return () => clicks == 1;
    }
}
