namespace AnimalDiner.Game.services;

/// <summary>What the card looks like; built on the card's own object.</summary>
internal static class VideoCardView
{
    public static void Build(VideoCard card)
    {
        _ = card;
    }
}
