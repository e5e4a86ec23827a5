namespace AnimalDiner.Game.smallgames.pill;

/// <summary>
/// A piece of a layout: a block ("block", solid), a loose brick ("brick", pushed about by the pill) or the
/// basket. Units are world units; a child's position is relative to its parent.
/// </summary>
public sealed class PillPiece
{
    public string kind { get; set; } = "block";

    public string name { get; set; } = "障碍";

    public string tag { get; set; } = PillTags.Obstacle;

    public string look { get; set; } = "wood";

    public float x { get; set; }

    public float y { get; set; }

    public float w { get; set; } = 1f;

    public float h { get; set; } = 1f;

    public float rot { get; set; }

    /// <summary>For the basket: where it stops after sliding in from (x, y).</summary>
    public float targetX { get; set; }

    public float targetY { get; set; }

    /// <summary>A back-and-forth motion that starts when the level says so (animator bool "move").</summary>
    public PillMove? move { get; set; }

    public List<PillPiece> children { get; set; } = new();
}
