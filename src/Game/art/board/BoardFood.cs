using AnimalDiner.Engine.Art;
using AnimalDiner.Game.cooking.cutboard;

namespace AnimalDiner.Game.art.board;

/// <summary>
/// One ingredient's picture and how it comes apart: its painting (canvas pixels), an optional skin painted over
/// it until a peel, and its cuts in order. A cut along a vertical line (knife dragged up or down, sawed, or
/// swept) sits at <see cref="BoardCut.At"/> pixels from the left; one along a horizontal line (knife dragged
/// sideways) at that many pixels from the top.
/// </summary>
public sealed record BoardFood(string Name, int Width, int Height, Action<ArtCanvas> Paint, BoardCut[] Cuts, Action<ArtCanvas>? Skin = null)
{
    public string TexturePath => "Art/Board/Food/" + Name;

    public string SkinPath => "Art/Board/Food/" + Name + "皮";

    /// <summary>Half the picture's size in world units (100 pixels each).</summary>
    public float HalfWidth => Width / 200f;

    public float HalfHeight => Height / 200f;
}

/// <summary>One cut of a <see cref="BoardFood"/>: its way, where it falls, and peel or knife.</summary>
public sealed record BoardCut(CutDirection Direction, float At, CutType Type = CutType.fromTo)
{
    /// <summary>The cut runs along a vertical line (pieces part left and right).</summary>
    public bool Vertical => Direction is CutDirection.up or CutDirection.down or CutDirection.upDown or CutDirection.unlimited;
}
