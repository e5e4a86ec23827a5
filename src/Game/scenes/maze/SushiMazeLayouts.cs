/*
 * Turns a maze level's grid into physics objects and art under one root. Template wraps Fill in a
 * callback; Fill takes its measurements from MazeBoard, then adds the tray, walls, exit trigger,
 * sushi and exit sign, and stores the level, trigger and blocks on the MazeLayout. Tray and exit
 * lane are placed locally, but walls, trigger and sushi by world position, so the parts line up
 * only with the root at the world origin.
 */
using System.Numerics;
using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Art;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Rendering;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.art.maze;
using AnimalDiner.Game.scenes.kit;
using AnimalDiner.Game.smallgames.maze;

namespace AnimalDiner.Game.scenes.maze;

/// <summary>
/// Scene data of one maze level: the tray with its walls and the open exit lane in the target's row, the
/// exit trigger beyond the wall, and one sliding sushi per block of the grid.
/// </summary>
public static class SushiMazeLayouts
{
    public const int TrayOrder = 0;
    /// <summary>
    /// Draw order from the bottom: tray 0, exit lane 1, glow 9, ordinary sushi 10, target 12.
    /// </summary>
    public const int PieceOrder = 10;

    private const float WallThickness = 1f;

    /// <summary>How far past the wall line the target must go before the exit takes it.</summary>
    private const float ExitDepth = 0.35f;

    public static ObjectTemplate Template(MazeLevel level, int number, LevelManager manager) =>
        new("Level" + number, root => Fill(root, level, manager));

    private static void Fill(SceneObject root, MazeLevel level, LevelManager manager)
    {
        var layout = root.AddComponent<MazeLayout>();
        layout.level = level;
        var n = level.Size;
        var half = n * MazeBoard.Cell / 2f;
        var c = MazeBoard.Center;
        var exitY = MazeBoard.CellCenter(n, level.ExitRow, 0).Y;
        var right = MazeBoard.RightWall(n);

        SceneKit.Sprite("Tray", SushiMazeArt.Tray, new Vector3(c, 0), TrayOrder, root);
        SceneKit.Sprite("ExitLane", SushiMazeArt.ExitLane, new Vector3(right - 0.1f, exitY, 0), TrayOrder + 1, root);

        // walls all round, the right one split by the exit
        var walls = new SceneObject("Walls", root);
        // The centre is pushed out by half the thickness, so the wall's inner face lies exactly on
        // the grid's edge. The extra 2 on the length reaches one unit past the grid at both ends
        // and closes the corners.
        Wall(walls, "Left", new Vector2(c.X - half - (WallThickness / 2), c.Y), new Vector2(WallThickness, (n * MazeBoard.Cell) + 2));
        Wall(walls, "Top", new Vector2(c.X, c.Y + half + (WallThickness / 2)), new Vector2((n * MazeBoard.Cell) + 2, WallThickness));
        Wall(walls, "Bottom", new Vector2(c.X, c.Y - half - (WallThickness / 2)), new Vector2((n * MazeBoard.Cell) + 2, WallThickness));
        // The gap is exactly one cell tall, centred on the exit row, so only a piece lying in that
        // row can pass.
        var gapTop = exitY + (MazeBoard.Cell / 2);
        var gapBottom = exitY - (MazeBoard.Cell / 2);
        var wallX = right + (WallThickness / 2);
        // Each right-hand piece runs from the gap to one unit past the grid: its centre is the
        // mean of the two ends and its height their difference. With the exit in the topmost row,
        // gapTop equals c.Y + half and the upper piece is still 1 unit tall.
        Wall(walls, "RightUpper", new Vector2(wallX, (gapTop + c.Y + half + 1) / 2), new Vector2(WallThickness, c.Y + half + 1 - gapTop));
        Wall(walls, "RightLower", new Vector2(wallX, (gapBottom + c.Y - half - 1) / 2), new Vector2(WallThickness, gapBottom - (c.Y - half - 1)));

        var destObj = new SceneObject("Dest", root);
        // The trigger is 1 wide, so adding 0.5 to the depth puts its near edge 0.35 past the wall
        // line.
        destObj.Transform.Position = new Vector3(right + ExitDepth + 0.5f, exitY, 0);
        var trigger = destObj.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(1f, MazeBoard.Cell * 0.6f);
        trigger.IsTrigger = true;
        layout.dest = destObj.AddComponent<Dest>();
        layout.dest.levelManager = manager;

        // neighbours of one length take turns with the toppings
        var seen = new Dictionary<int, int>();
        // The counter advances as the blocks are built, so ToArray must run the query once;
        // enumerating it again would create the sushi twice. Lengths 2, 3, 2 get variants 0, 0, 1.
        // The target uses up a number for its length too, though its art ignores the variant.
        layout.blocks = level.Blocks.Select(b =>
        {
            var variant = seen.GetValueOrDefault(b.Length);
            seen[b.Length] = variant + 1;
            return Block(root, n, b, variant);
        }).ToArray();
        ExitSign(root, new Vector2(right + 1.25f, exitY + 1.2f));
    }

    private static void Wall(SceneObject parent, string name, Vector2 center, Vector2 size)
    {
        var wall = new SceneObject(name, parent);
        wall.Transform.Position = new Vector3(center, 0);
        var box = wall.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Friction = 0f;
    }

    /// <summary>
    /// Builds a fixed holder with a "Move" child that carries body, collider, glow and art, so the
    /// pictures travel with the physics while the MoveObj stays on the holder.
    /// </summary>
    private static MoveObj Block(SceneObject root, int size, MazeBlock b, int variant)
    {
        var obj = new SceneObject("Sushi" + b.Id, root);
        obj.Transform.Position = new Vector3(MazeBoard.BlockCenter(size, b), 0);
        var move = new SceneObject("Move", obj);
        if (b.IsTarget)
        {
            // The tag goes on the object that owns the body and collider, since that is what
            // enters the exit trigger.
            move.Tag = Dest.TargetTag;
        }

        var body = move.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Mass = 1f;
        // Fully frozen at the start, so a neighbour cannot push a piece; the constraints have to
        // be loosened before it can slide.
        body.Constraints = RigidbodyConstraints2D.FreezeAll;
        var box = move.AddComponent<BoxCollider2D>();
        box.Size = MazeBoard.BlockSize(b);
        box.Friction = 0f;

        var tips = new SceneObject("Tips", move);
        var glow = tips.AddComponent<SpriteRenderer>();
        glow.Sprite = ArtCatalog.GetSprite(SushiPieceArt.Glow(b.Length, b.Horizontal));
        glow.SortingOrder = PieceOrder - 1;
        // Slightly larger than the art and one order below it, the glow shows only as a rim round
        // the piece.
        tips.Transform.LocalScale = new Vector3(1.06f, 1.06f, 1);
        tips.SetActive(false);

        var art = new SceneObject("Art", move).AddComponent<SpriteRenderer>();
        art.Sprite = ArtCatalog.GetSprite(b.IsTarget ? SushiPieceArt.Target(b.Horizontal) : SushiPieceArt.Piece(b.Length, b.Horizontal, variant));
        art.SortingOrder = b.IsTarget ? PieceOrder + 2 : PieceOrder;

        var block = obj.AddComponent<MoveObj>();
        block.objMove = move;
        block.objTips = tips;
        block.moveDirection = b.Horizontal ? MoveDirection.leftRight : MoveDirection.UpDown;
        return block;
    }

    /// <summary>The layout's own canvas: a bouncing arrow over the exit lane.</summary>
    private static void ExitSign(SceneObject root, Vector2 world)
    {
        var canvas = new SceneObject("LevelCanvas", root).AddComponent<Canvas>();
        canvas.SortOrder = 5;
        var arrow = new SceneObject("ExitArrow", canvas.SceneObject).AddComponent<Image>();
        arrow.Sprite = ArtCatalog.GetSprite(SushiMazeArt.ExitArrow);
        arrow.RaycastTarget = false;
        arrow.RectTransform.SizeDelta = new Vector2(96, 88);
        // Converts world units to canvas pixels from the centre. This matches the lane only while
        // the camera looks at the origin and one unit covers that many reference pixels.
        arrow.RectTransform.AnchoredPosition = world * Sprite.DefaultPixelsPerUnit;
        var rect = arrow.RectTransform;
        // Read after the position is set, because the tween swings between this value and 24
        // pixels to its right, half a second each way, without end.
        var home = rect.AnchoredX;
        Tween.To(() => rect.AnchoredX, v => rect.AnchoredX = v, home + 24f, 0.5f, rect).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }
}
