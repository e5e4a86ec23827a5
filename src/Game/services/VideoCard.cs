using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.services;

/// <summary>
/// The desktop's rewarded video: a card counting down <see cref="VideoSeconds"/> of real time, then the host's
/// callback for the chosen outcome. A load failure answers after a short "loading" moment instead.
/// Closing the card early ends the video without a reward.
/// </summary>
public sealed class VideoCard : Component
{
    public const string ObjectName = "HostVideoCard";

    public const float VideoSeconds = 5f;

    public const float LoadSeconds = 0.5f;

    private DesktopHost? host;
    private bool finished;

    public HostVideoMode Mode { get; private set; }

    public float Elapsed { get; private set; }

    /// <summary>Whole seconds still to watch, as the card shows them.</summary>
    public int SecondsLeft => (int)MathF.Ceiling(MathF.Max(0f, VideoSeconds - Elapsed));

    public static VideoCard? Current => SceneObject.FindComponent<VideoCard>();

    public static VideoCard Show(DesktopHost host, HostVideoMode mode)
    {
        Current?.Finish(null);
        var obj = new SceneObject(ObjectName);
        SceneObject.KeepAcrossLoads(obj);
        var card = obj.AddComponent<VideoCard>();
        card.host = host;
        card.Mode = mode;
        if (mode != HostVideoMode.LoadFail)
        {
            VideoCardView.Build(card);
        }

        Log.Info("video card: " + mode);
        return card;
    }

    /// <summary>The close button: the video ends unrewarded.</summary>
    public void Skip()
    {
        if (Mode != HostVideoMode.LoadFail)
        {
            Finish("FailVideoBasketBall");
        }
    }

    protected override void OnFrame()
    {
        if (finished)
        {
            return;
        }

        // Real time: the offer that asks for the video pauses the game.
        Elapsed += Time.UnscaledDeltaTime;
        if (Mode == HostVideoMode.LoadFail)
        {
            if (Elapsed >= LoadSeconds)
            {
                Finish("ShowLoadFail", closed: false);
            }
        }
        else if (Elapsed >= VideoSeconds)
        {
            Finish(Mode == HostVideoMode.Ok ? "AfterVideoBasketBall" : "FailVideoBasketBall");
        }
    }

    private void Finish(string? callback, bool closed = true)
    {
        if (finished)
        {
            return;
        }

        finished = true;
        SceneObject.Destroy(SceneObject);
        if (callback != null && host != null)
        {
            host.SendToGame(callback);
            if (closed)
            {
                host.SendToGame("CloseWatchVideo");
            }
        }
    }
}
