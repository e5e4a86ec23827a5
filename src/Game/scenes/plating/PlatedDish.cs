using System.Numerics;

namespace AnimalDiner.Game.scenes.plating;

/// <summary>
/// How one dish is plated: its plate, the pieces waiting on the tray and the places they go (relative to the
/// plate's centre), the garnishes and their places, and the saved ingredients it plates besides.
/// </summary>
public sealed record PlatedDish(string Dish, string Plate, PlatedPiece Piece, Vector2[] PieceSpots, PlatedGarnish[] Garnishes)
{
    /// <summary>Saved ingredients this dish also plates, one container each (none for most dishes).</summary>
    public int SavedIngredientSpots { get; init; }

    /// <summary>Where the saved ingredients go on the plate, in the order they were saved.</summary>
    public Vector2[] SavedIngredientPlaces { get; init; } = Array.Empty<Vector2>();

    /// <summary>Where the dish's own pieces wait; the left tray when the dish plates no saved ingredients.</summary>
    public Vector2[] PieceStarts { get; init; } = Array.Empty<Vector2>();

    /// <summary>Placements that finish plating: every piece, saved ingredient and garnish.</summary>
    public int Count => PieceSpots.Length + SavedIngredientSpots + Garnishes.Length;
}
