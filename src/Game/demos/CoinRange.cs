using System.Globalization;
using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.restaurant;
using AnimalDiner.Game.save;

namespace AnimalDiner.Game.demos;

/// <summary>
/// Tops the served customer's payment up to <see cref="Coins"/> coins in a row under the table, and once all
/// wait to be tapped logs where they are in window pixels ("coin range: x,y x,y ..."). The score card before the
/// coins does not wait for a tap.
/// </summary>
public sealed class CoinRange : Component
{
    public const int Coins = 10;

    /// <summary>World units between the extra coins, and below the seat.</summary>
    private const float Spacing = 1.6f;
    private const float Below = 2.4f;

    private bool filled;
    private bool announced;

    // Before the customer's first frame reads it: the save of a fried-noodle meal just cooked, well in time.
    protected override void OnCreated()
    {
        var seat = SceneObject.FindComponent<ResturantManager>()?.listSeats.FirstOrDefault()?.Transform.Position ?? Vector3.Zero;
        var store = DataManager.Instance;
        store.SaveSelectRole("小鹿");
        store.SaveSelectDish("炒面");
        store.SaveRoleTransform(seat with { Y = ResturantRole.SeatY }, Vector3.One, 0f);
        store.InitMakeTimeAndAllTime();
        store.SaveMakeTimeAndAllTime(30f, 300f);
        store.SaveGameState(GameState.onGameFinished);

        // The checks that use this scene tap coins, not the score card: it gives way as soon as it has played in.
        if (SceneObject.FindComponent<ScoreCard>() is { } card)
        {
            card.timeout = 0f;
        }
    }

    protected override void OnFrame()
    {
        var role = SceneObject.FindComponent<ResturantRole>();
        var coins = SceneObject.FindComponents<Gold>().Where(g => !g.IsDestroyed).ToList();
        if (!filled && role is { gold: > 0, prefGold: not null } && coins.Count > 0)
        {
            var extra = Coins - coins.Count;
            var at = role.Transform.Position;
            for (var k = 0; k < extra; k++)
            {
                SceneObject.Instantiate(role.prefGold, new Vector3(at.X + ((k - ((extra - 1) / 2f)) * Spacing), at.Y - Below, 0f));
            }

            role.gold += extra;
            filled = true;
            return;
        }

        if (filled && !announced && coins.Count == Coins && coins.All(c => c.goldState == Gold.GoldState.idle))
        {
            announced = true;
            var points = coins.Select(c => ScreenMapping.WorldToScreen(c.Transform.Position))
                .Select(p => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(p.X)},{MathF.Round(p.Y)}"));
            Log.Info("coin range: " + string.Join(" ", points));
        }
    }
}
