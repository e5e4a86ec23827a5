/*
 * Holds the cutting board's data: the foods with their cuts, and the menu that assigns foods to
 * dishes. CutBoardScene registers the foods in All and builds templates and icons from Menu, while
 * CutBoardIngredient turns each cut into a knife pose at 100 pixels to the unit. The cuts of a
 * food are listed in the order they are numbered, and earlier ones can shift later ones. Static
 * initialisers run from top to bottom, so Menu must stay below the foods or it would hold nulls.
 */
using AnimalDiner.Game.art.board;
using AnimalDiner.Game.cooking.cutboard;

namespace AnimalDiner.Game.scenes.board;

/// <summary>The board's ingredients: picture size, painting and cuts (line positions in picture pixels).</summary>
public static class CutBoardFoods
{
    /// <summary>
    /// Up-and-down cuts are measured from the left edge. With a half width of 2.6 units, 190 lies
    /// at 1.9 - 2.6 = -0.7 and 345 at 0.85, before any shift from the first cut.
    /// </summary>
    public static readonly BoardFood Beef = new("牛肉块", 520, 300, FoodPaint.Beef, new[] { new BoardCut(CutDirection.upDown, 190), new BoardCut(CutDirection.upDown, 345) });
    /// <summary>
    /// Sideways cuts are measured from the top edge: 130 of 260 pixels is exactly the middle, y 0.
    /// </summary>
    public static readonly BoardFood Pepper = new("青椒", 460, 260, FoodPaint.Pepper, new[] { new BoardCut(CutDirection.right, 130) });
    public static readonly BoardFood Carrot = new("胡萝卜", 560, 200, FoodPaint.Carrot, new[] { new BoardCut(CutDirection.down, 250), new BoardCut(CutDirection.down, 400) });
    public static readonly BoardFood Mushroom = new("香菇", 360, 320, FoodPaint.Mushroom, new[] { new BoardCut(CutDirection.leftRight, 168) });
    public static readonly BoardFood Pork = new("猪肉", 520, 290, FoodPaint.Pork, new[] { new BoardCut(CutDirection.up, 200), new BoardCut(CutDirection.up, 350) });
    public static readonly BoardFood Chives = new("韭菜", 600, 180, FoodPaint.Chives, new[] { new BoardCut(CutDirection.up, 220), new BoardCut(CutDirection.up, 400) });
    public static readonly BoardFood Leek = new("大葱", 620, 130, FoodPaint.Leek, new[] { new BoardCut(CutDirection.unlimited, 330) });
    /// <summary>
    /// Uses the same painting as Leek but has its own name and cut, so a change to that painting
    /// alters both foods.
    /// </summary>
    public static readonly BoardFood Scallion = new("小葱", 620, 130, FoodPaint.Leek, new[] { new BoardCut(CutDirection.left, 66) });
    public static readonly BoardFood Coriander = new("香菜", 500, 240, FoodPaint.Coriander, new[] { new BoardCut(CutDirection.down, 220) });
    public static readonly BoardFood Melon = new("冬瓜", 480, 300, FoodPaint.Melon, new[] { new BoardCut(CutDirection.leftRight, 150) });
    public static readonly BoardFood Butter = new("黄油", 420, 250, FoodPaint.Butter, new[] { new BoardCut(CutDirection.down, 270) });
    /// <summary>
    /// The sideways cut comes last and is not shifted by the two downward ones, since only cuts of
    /// the same orientation move each other.
    /// </summary>
    public static readonly BoardFood Tofu = new("豆腐", 470, 320, FoodPaint.Tofu, new[] { new BoardCut(CutDirection.down, 170), new BoardCut(CutDirection.down, 310), new BoardCut(CutDirection.right, 165) });
    public static readonly BoardFood Shrimp = new("虾", 500, 250, FoodPaint.Shrimp, new[] { new BoardCut(CutDirection.right, 122) });

    // The steamed dumplings' three delicacies: sawn, swept and sawn across, ways no other dish cuts these with.
    public static readonly BoardFood ShrimpMeat = new("虾仁", 520, 220, FoodPaint.ShrimpMeat, new[] { new BoardCut(CutDirection.upDown, 180), new BoardCut(CutDirection.upDown, 340) });
    public static readonly BoardFood Celery = new("芹菜", 580, 200, FoodPaint.Celery, new[] { new BoardCut(CutDirection.unlimited, 200), new BoardCut(CutDirection.unlimited, 390) });
    public static readonly BoardFood EggCrepe = new("蛋皮", 520, 240, FoodPaint.EggCrepe, new[] { new BoardCut(CutDirection.leftRight, 120) });

    /// <summary>
    /// The peel comes first and its position of 0 is not used, because peeling has a fixed tool
    /// pose. It adds no gap either, so the cut at 180 keeps its plain position.
    /// </summary>
    public static readonly BoardFood Pineapple = new("凤梨", 560, 300, FoodPaint.PineappleFlesh,
        new[] { new BoardCut(CutDirection.left, 0, CutType.peel), new BoardCut(CutDirection.down, 180), new BoardCut(CutDirection.down, 300) },
        FoodPaint.PineappleSkin);

    /// <summary>
    /// A food used in Menu must be listed here too, since this is the list CutBoardScene registers.
    /// Each read builds a new array.
    /// </summary>
    public static IEnumerable<BoardFood> All => new[] { Beef, Pepper, Carrot, Mushroom, Pork, Chives, Leek, Scallion, Coriander, Melon, Butter, Tofu, Shrimp, ShrimpMeat, Celery, EggCrepe, Pineapple };

    /// <summary>Each dish's ingredients in cutting order; the noodles start with the beef so its hint shows.</summary>
    public static IReadOnlyList<(string Dish, BoardFood[] Foods)> Menu { get; } = new[]
    {
        ("炒面", new[] { Beef, Pepper, Carrot }),
        ("三鲜蒸饺", new[] { ShrimpMeat, Celery, EggCrepe }),
        ("韭菜煎饺", new[] { Chives, Pork, Leek }),
        ("凤梨酥", new[] { Pineapple, Melon, Butter }),
        ("豆腐", new[] { Tofu, Scallion, Coriander }),
        ("炸虾", new[] { Shrimp, Leek, Pepper }),
    };
}
