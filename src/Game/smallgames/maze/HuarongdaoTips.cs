using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Engine.UI;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.smallgames.maze;

/// <summary>The first-run lesson: lights the first hint position and sweeps an arrow across it until the level ends.</summary>
public class HuarongdaoTips : Singleton<HuarongdaoTips>
{
    public const string RunKey = "runHuarongdao";

    public Text? textTips;
    public bool firstRun;
    public SceneObject[] objDests = Array.Empty<SceneObject>();
    public int curIndex;

    /// <summary>Half the sweep of the direction arrow, world units either side of the hint position.</summary>
    public const float SweepHalf = 5.4f;

    // While the lesson runs it follows the player: the light and the arrow always sit on the block the next
    // move of a shortest solution slides, sweeping the way it must go (first the roll in the way, then the target).
    private bool teaching;
    private int[] lastSlides = Array.Empty<int>();

    public void CloseTips()
    {
        teaching = false;
        LightPos.Instance.Close();
        TipsFinger.Instance.Close();
        TipsDirection.Instance.Close();
        if (textTips != null)
        {
            textTips.Enabled = false;
        }

        firstRun = true;
        Prefs.SetString(RunKey, "true");
        Prefs.Save();
    }

    protected override void OnFirstFrame()
    {
        Log.Info("检测是否第一次运行华容道");
        if (Prefs.HasKey(RunKey))
        {
            Log.Info("并不是第一次运行，关闭提示脚本");
            CloseTips();
            return;
        }

        Log.Info("是第一次运行，启动教学");
        Log.Info("拖动寿司上下左右移动");
        firstRun = true;
        if (curIndex < 0 || curIndex >= objDests.Length)
        {
            return;
        }

        var at = objDests[curIndex].Transform.Position;
        var p = new Vector2(at.X, at.Y);
        LightPos.Instance.Show(p);
        TipsDirection.Instance.Show(new Vector2(p.X - SweepHalf, p.Y), new Vector2(p.X + SweepHalf, p.Y));
        teaching = true;
    }

    protected override void OnFrame()
    {
        if (!teaching || SceneObject.FindComponent<MazeLayout>() is not { level: { } level } layout
            || layout.blocks.Length != level.Blocks.Count || !AllWaiting(layout.blocks))
        {
            return;
        }

        // Read every frame while the lesson waits: the board is compared in place, and solved again only
        // when a block has moved.
        var count = level.Blocks.Count;
        var changed = lastSlides.Length != count;
        if (changed)
        {
            lastSlides = new int[count];
        }

        for (var i = 0; i < count; i++)
        {
            var slide = SlideOf(level, i, layout.blocks[i]);
            changed |= slide != lastSlides[i];
            lastSlides[i] = slide;
        }

        if (!changed)
        {
            return;
        }

        var slides = (int[])lastSlides.Clone();
        if (MazeSolver.Solve(level, slides, 20_000) is not { Count: > 0 } moves)
        {
            return;
        }

        var move = moves[0];
        var block = level.Blocks[move.Block];
        var from = MazeBoard.BlockCenter(level.Size, block.At(move.From));
        var to = MazeBoard.BlockCenter(level.Size, block.At(move.To));
        if (block.IsTarget)
        {
            // the last move: on to the plate beyond the exit
            to.X += SweepHalf;
        }

        LightPos.Instance.Show(from);
        TipsDirection.Instance.Show(from, to);
    }

    private static bool AllWaiting(MoveObj[] blocks)
    {
        foreach (var b in blocks)
        {
            if (b.moveObjState != MoveObj.MoveObjState.wait)
            {
                return false;
            }
        }

        return true;
    }

    private static int SlideOf(MazeLevel level, int index, MoveObj obj)
    {
        var block = level.Blocks[index];
        if (obj.objMove == null)
        {
            return block.Slide;
        }

        var laid = MazeBoard.BlockCenter(level.Size, block);
        var now = obj.objMove.Transform.Position;
        var cells = block.Horizontal ? (now.X - laid.X) / MazeBoard.Cell : (laid.Y - now.Y) / MazeBoard.Cell;
        return block.Slide + (int)MathF.Round(cells);
    }
}
