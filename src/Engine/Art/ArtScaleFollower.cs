namespace AnimalDiner.Engine.Art;

/// <summary>
/// Keeps <see cref="ArtScale"/> on the window's scale. A new size is painted for once it has held for
/// <see cref="SettleSeconds"/>: dragging a window edge through a hundred sizes repaints once, at the end.
/// </summary>
public sealed class ArtScaleFollower
{
    private float pending;
    private double pendingSince;

    /// <summary>How long a window size must hold before the art is repainted for it, in seconds.</summary>
    public double SettleSeconds { get; init; } = 0.3;

    /// <summary>How many times this follower repainted the art.</summary>
    public int Repaints { get; private set; }

    /// <summary>Call once per frame with the window's size and a clock in seconds; true when it repainted.</summary>
    public bool Update(int width, int height, double now)
    {
        var wanted = ArtScale.ForWindow(width, height);
        if (ArtScale.Same(wanted, ArtScale.Current))
        {
            pending = 0;
            return false;
        }

        if (!ArtScale.Same(wanted, pending))
        {
            pending = wanted;
            pendingSince = now;
            return false;
        }

        if (now - pendingSince < SettleSeconds)
        {
            return false;
        }

        pending = 0;
        if (!ArtScale.Apply(wanted))
        {
            return false;
        }

        Repaints++;
        return true;
    }
}
