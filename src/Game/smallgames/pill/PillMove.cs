namespace AnimalDiner.Game.smallgames.pill;

/// <summary>A piece's motion: out by (dx, dy) and back in <see cref="time"/> seconds, turning by <see cref="spin"/> degrees on the way.</summary>
public sealed class PillMove
{
    public float dx { get; set; }

    public float dy { get; set; }

    public float spin { get; set; }

    public float time { get; set; } = 2f;
}
