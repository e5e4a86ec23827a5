namespace AnimalDiner.Game.cooking.cutboard;

/// <summary>How a cut is made: by dragging the knife, or by dragging the food past a fixed peeler.</summary>
public enum CutType
{
    fromTo = 0,
    peel = 1,
}
