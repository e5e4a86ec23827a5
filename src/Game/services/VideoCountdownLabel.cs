using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.UI;

namespace AnimalDiner.Game.services;

/// <summary>Keeps the video card's "reward in N s" line in step with the card's clock.</summary>
internal sealed class VideoCountdownLabel : Component
{
    private VideoCard? card;
    private Text? label;
    private bool chinese;

    public void Bind(VideoCard videoCard, Text text, bool zh)
    {
        card = videoCard;
        label = text;
        chinese = zh;
        Refresh();
    }

    protected override void OnLateFrame() => Refresh();

    private void Refresh()
    {
        if (card != null && label != null)
        {
            label.Value = chinese ? $"{card.SecondsLeft} 秒后获得奖励" : $"Reward in {card.SecondsLeft} s";
        }
    }
}
