namespace AnimalDiner.Game.restaurant;

/// <summary>
/// How the customer rated a meal: the coins it pays, the cooking time and the time allowed that decided them,
/// and whether assist mode was on (then the time was not counted and the meal earns the top rating).
/// </summary>
public sealed record MealRating(int Coins, float MakeTime, float AllTime, bool Assist)
{
    /// <summary>The coins of the top rating.</summary>
    public const int TopCoins = 3;

    /// <summary>The share of the reference time within which a meal earns three coins, and two.</summary>
    public const float ThreeCoinShare = 0.8f;
    public const float TwoCoinShare = 1.0f;

    /// <summary>True when the customer liked it ("Delicious"); one coin means "Terrible".</summary>
    public bool Delicious => Coins >= 2;
}
