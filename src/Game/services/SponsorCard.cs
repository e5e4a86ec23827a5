using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;

namespace AnimalDiner.Game.services;

/// <summary>
/// The desktop's interstitial: a small card promoting the small games. It survives a scene change (ads are
/// often asked for just before one) and closes after <see cref="ShowSeconds"/> of real time or on a click.
/// </summary>
public sealed class SponsorCard : Component
{
    public const string ObjectName = "SponsorCard";

    public const float ShowSeconds = 3f;

    private float shown;
    private bool armed;

    public static SponsorCard? Current => SceneObject.FindComponent<SponsorCard>();

    public float SecondsShown => shown;

    /// <summary>Shows the card, or restarts the one already up.</summary>
    public static SponsorCard Show()
    {
        var card = Current;
        if (card == null)
        {
            var obj = new SceneObject(ObjectName);
            SceneObject.KeepAcrossLoads(obj);
            card = obj.AddComponent<SponsorCard>();
            SponsorCardView.Build(card);
        }

        card.shown = 0f;
        card.armed = false;
        Log.Info("sponsor card shown");
        return card;
    }

    public static void HideAll()
    {
        foreach (var card in SceneObject.FindComponents<SponsorCard>())
        {
            card.Close();
        }
    }

    public void Close()
    {
        if (IsDestroyed || SceneObject.IsDestroyed)
        {
            return;
        }

        Log.Info("sponsor card closed");
        SceneObject.Destroy(SceneObject);
    }

    protected override void OnFrame()
    {
        // Real time: ads come up on result panels, which often freeze the game.
        shown += Time.UnscaledDeltaTime;

        // The click that happens to be down as the card appears does not close it.
        if (Input.RawPointerDown && armed)
        {
            Close();
            return;
        }

        armed = true;
        if (shown >= ShowSeconds)
        {
            Close();
        }
    }
}
