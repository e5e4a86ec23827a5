/*
 * Holds the fixed table of plated dishes, with helpers that fill in the repetitive parts of each
 * entry and work out where pieces wait. Spots on the plate are offsets from its centre, so with
 * PlateAt (1.1, -0.3) an offset of (-1.25, 0.95) lands at (-0.15, 0.65). The waiting places of
 * ordinary pieces come from Plating_LoadSkyFood's column constants through TraySpot, so changing
 * those constants moves both. The table is built once, when the class is initialised.
 */
using System.Numerics;
using AnimalDiner.Game.art.dumpling;
using AnimalDiner.Game.art.plating;
using AnimalDiner.Game.cooking.plating;

namespace AnimalDiner.Game.scenes.plating;

/// <summary>Every dish that is plated, and the saved ingredients the fried shrimp plates besides its shrimps.</summary>
public static class PlatingDishes
{
    /// <summary>The centre of the plate in world units.</summary>
    public static readonly Vector2 PlateAt = new(1.1f, -0.3f);

    /// <summary>Where garnishes wait: the saucer right of the plate.</summary>
    public static readonly Vector2[] GarnishStarts = { new(7.3f, 1.2f), new(7.3f, -1.6f) };

    /// <summary>
    /// Two dishes share this one array, so changing an element moves the pieces of both. It must
    /// stay above All: static initialisers run in textual order, and All would otherwise read null
    /// here. The same holds for GarnishStarts.
    /// </summary>
    private static readonly Vector2[] FourAround = { new(-1.25f, 0.95f), new(1.25f, 0.95f), new(-1.25f, -1.05f), new(1.25f, -1.05f) };

    /// <summary>The saved ingredients that have a plated look: those the air-slicing phase records.</summary>
    public static readonly (string Name, string Look)[] SavedIngredients =
    {
        ("洋葱", PlatedFoodArt.FriedOnion),
        ("青椒", PlatedFoodArt.FriedPepper),
        ("蘑菇", PlatedFoodArt.FriedMushroom),
        ("鱿鱼", PlatedFoodArt.FriedSquid),
    };

    /// <summary>
    /// Each entry's number of spots sets how many pieces must be placed. Four pieces and two
    /// garnishes give a Count of 6, and the three cakes with two garnishes give 5, so adding a spot
    /// or garnish also lengthens the plating.
    /// </summary>
    public static IReadOnlyList<PlatedDish> All { get; } = new[]
    {
        new PlatedDish(
            "韭菜煎饺",
            PlatingArt.BluePlate,
            new PlatedPiece("煎饺", [DumplingPlateArt.Chive0, DumplingPlateArt.Chive1], DumplingPlateArt.Guide),
            FourAround,
            new[]
            {
                Garnish("装饰", GarnishArt.ChiveSprig, GarnishStarts[0], new Vector2(0f, 2.45f)),
                Garnish("装饰 (1)", GarnishArt.Vinegar, GarnishStarts[1], new Vector2(0f, -2.55f)),
            }),
        new PlatedDish(
            "三鲜蒸饺",
            PlatingArt.Steamer,
            new PlatedPiece("蒸饺", Looks(PlatedFoodArt.SteamedDumpling), PlatedFoodArt.CrescentGuide),
            FourAround,
            new[]
            {
                Garnish("装饰", GarnishArt.CarrotFlower, GarnishStarts[0], new Vector2(0f, 2.4f)),
                Garnish("装饰 (1)", GarnishArt.Soy, GarnishStarts[1], new Vector2(0f, -2.5f)),
            }),
        new PlatedDish(
            "凤梨酥",
            PlatingArt.SquarePlate,
            new PlatedPiece("凤梨酥", Looks(PlatedFoodArt.PineappleCake), PlatedFoodArt.SquareGuide),
            new[] { new Vector2(-1.3f, 1f), new Vector2(1.3f, 1f), new Vector2(0f, -1.1f) },
            new[]
            {
                Garnish("装饰", GarnishArt.PineappleSlice, GarnishStarts[0], new Vector2(-1.9f, -1.6f)),
                Garnish("装饰 (1)", GarnishArt.Mint, GarnishStarts[1], new Vector2(1.9f, -1.6f)),
            }),
        new PlatedDish(
            "豆腐",
            PlatingArt.Bowl,
            new PlatedPiece("豆腐块", Looks(PlatedFoodArt.Tofu), PlatedFoodArt.SquareGuide),
            new[] { new Vector2(-1f, 0.95f), new Vector2(1f, 0.95f), new Vector2(-1f, -1f), new Vector2(1f, -1f) },
            new[]
            {
                Garnish("装饰", GarnishArt.Scallion, GarnishStarts[0], new Vector2(0f, 2.4f)),
                Garnish("装饰 (1)", GarnishArt.Chili, GarnishStarts[1], new Vector2(0f, -2.4f)),
            }),
        new PlatedDish(
            "炸虾",
            PlatingArt.OvalPlate,
            new PlatedPiece("炸虾", Looks(PlatedFoodArt.FriedShrimp), PlatedFoodArt.ShrimpGuide),
            new[] { new Vector2(-1.6f, 1.15f), new Vector2(1.6f, 1.15f) },
            new[]
            {
                Garnish("装饰", GarnishArt.Lemon, new Vector2(7.3f, -1.5f), new Vector2(0f, 2.55f)),
                Garnish("装饰 (1)", GarnishArt.Lettuce, new Vector2(7.3f, -3.3f), new Vector2(0f, -2.6f)),
            })
        {
            // Count adds this number, not the length of the places array, so keep the two equal.
            // Here the total is 2 shrimps + 4 saved ingredients + 2 garnishes = 8. The places are
            // filled in saving order, so no ingredient has a fixed place of its own.
            SavedIngredientSpots = 4,
            SavedIngredientPlaces = new[] { new Vector2(-2.7f, -0.9f), new Vector2(-0.9f, -1.25f), new Vector2(0.9f, -1.25f), new Vector2(2.7f, -0.9f) },

            // The left tray holds the saved ingredients, so the shrimps wait above the garnishes.
            PieceStarts = new[] { new Vector2(7.3f, 2.5f), new Vector2(7.3f, 0.5f) },
        },
    };

    /// <summary>The left tray's places, top to bottom, shared with the saved ingredients' column.</summary>
    public static Vector2 TraySpot(int i) =>
        new(Plating_LoadSkyFood.ColumnTop.X, Plating_LoadSkyFood.ColumnTop.Y - (Plating_LoadSkyFood.RowStep * i));

    /// <summary>
    /// Falls back piece by piece: an index past the end of PieceStarts uses the tray. The shrimps
    /// find both their places in the array, while a dish with an empty array puts piece 2 at two
    /// RowSteps below ColumnTop. The index counts from 0 and must not be negative.
    /// </summary>
    public static Vector2 PieceStart(PlatedDish dish, int i) => dish.PieceStarts.Length > i ? dish.PieceStarts[i] : TraySpot(i);

    /// <summary>
    /// Gives the two numbered variants, 0 and 1, of a piece's picture. Both must exist in the art
    /// for any piece passed in.
    /// </summary>
    private static string[] Looks(string piece) => new[] { PlatedFoodArt.Look(piece, 0), PlatedFoodArt.Look(piece, 1) };

    /// <summary>
    /// Garnishes here have a single look, wrapped in an array because the record accepts several,
    /// and all share the round outline.
    /// </summary>
    private static PlatedGarnish Garnish(string name, string look, Vector2 start, Vector2 spot) =>
        new(name, new[] { look }, PlatedFoodArt.RoundGuide, start, spot);
}
