namespace AnimalDiner.Game.services;

/// <summary>What the card looks like; built on the card's own object.</summary>
internal static class SponsorCardView
{
    public static void Build(SponsorCard card)
    {
        _ = card;
    }
}
