using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.autoplay;

namespace AnimalDiner.App;

/// <summary>
/// Lets the scripted player drive the window: at the start of each frame its pointer replaces the mouse.
/// The previous bot frame is fed again first so press and release edges are measured against the bot's own
/// finger, not the mouse the backend just read.
/// </summary>
public static class WindowAutoplay
{
    public static AutoPlayer Install(string dish)
    {
        var player = new AutoPlayer(dish);
        var last = default(InputFrame);
        GameLoop.AddSystem(FrameStage.Input, "window autoplay", () =>
        {
            Input.Feed(last);
            last = player.NextInput();
            Input.Feed(last);
        }, -10_000);
        return player;
    }
}
