using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.flow;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.restaurant;

/// <summary>
/// The row of plated food carried from the plating scene into the restaurant, where it is lined up next to
/// the customer and fed piece by piece. Only one row exists; it outlives the plating scene.
/// </summary>
public class SushiContainers : Singleton<SushiContainers>
{
    public Container[] objContainers = Array.Empty<Container>();
    public bool destoryOnLoad;
    public int curIndex;
    public int removeIndex;
    public int curMoveFood;

    protected override void OnCreated()
    {
        if (Instance != this)
        {
            SceneObject.Destroy(SceneObject);
        }
    }

    protected override void OnFirstFrame()
    {
        // A practised plating has no customer to carry the row to.
        if (!destoryOnLoad && PracticeRun.Current == null)
        {
            SceneObject.KeepAcrossLoads(SceneObject);
        }

        Log.Info("关闭动画器");
        foreach (var container in objContainers)
        {
            if (container.sushiToEat?.animator is { } animator)
            {
                animator.Enabled = false;
            }
        }
    }

    public void PushSushi(SceneObject obj)
    {
        if (curIndex >= objContainers.Length || objContainers[curIndex].sushiToEat is not { } piece)
        {
            Log.Warning("PushSushi: no container left for " + obj.Name);
            return;
        }

        obj.Transform.SetParent(piece.Transform, true);
        curIndex++;
    }

    /// <summary>The next piece, reset to its container's origin; null once every container is emptied.</summary>
    public SushiToEat? GetSushi()
    {
        if (removeIndex >= objContainers.Length)
        {
            return null;
        }

        var piece = objContainers[removeIndex].sushiToEat;
        removeIndex++;
        if (piece == null)
        {
            return null;
        }

        piece.Transform.LocalPosition = Vector3.Zero;
        piece.Transform.LocalScale = Vector3.One;
        if (piece.Transform.Children.Count > 0)
        {
            piece.Transform.Children[0].LocalPosition = Vector3.Zero;
        }

        return piece;
    }

    /// <summary>Hangs each piece under its container where it was plated, so the row carries them along.</summary>
    public void ReadyToBeEat()
    {
        foreach (var container in objContainers)
        {
            container.sushiToEat?.Transform.SetParent(container.Transform, true);
        }
    }

    /// <summary>How far right of the customer the last piece may sit: the table top holds four pieces a unit apart.</summary>
    public const float RowSpan = 3f;

    /// <summary>Gap between neighbouring pieces on the table: one unit, closer when more would run off its end.</summary>
    public static float PieceSpacing(int pieces) => pieces <= 1 ? 1f : MathF.Min(1f, RowSpan / (pieces - 1));

    /// <summary>
    /// Lines the pieces up one unit apart at the customer (closer when there are more than the table holds),
    /// small and animated. A container left empty by the plating takes no place in the line.
    /// </summary>
    public void MoveFoodToRole(Vector3 rolePosition, Vector3 offset)
    {
        Log.Info("移动到盘中,激活动画器");
        var filled = objContainers.Count(HasFood);
        var spacing = PieceSpacing(filled);
        var place = 0;
        for (var i = 0; i < objContainers.Length; i++)
        {
            var container = objContainers[i];
            var x = HasFood(container) ? spacing * place++ : 0f;
            container.Transform.Position = rolePosition + new Vector3(x, 0f, 0f) + new Vector3(0f, -0.28f, 0f) + offset;
            if (container.sushiToEat is { } piece)
            {
                piece.Transform.LocalScale = Vector3.One;
                if (piece.Transform.Children.Count > 0)
                {
                    var picture = piece.Transform.Children[0];
                    picture.LocalScale = new Vector3(0.2f, 0.2f, 0.2f);
                    picture.LocalPosition = Vector3.Zero;
                }

                Log.Info(container.Name);
                if (piece.animator != null)
                {
                    piece.animator.Enabled = true;
                }
            }
        }
    }

    private static bool HasFood(Container container) => container.sushiToEat is { } piece && piece.Transform.Children.Count > 0;

    /// <summary>Feeds the next piece: it jumps to the customer's mouth and bites half a second later.</summary>
    public void MoveFoodToMouth(Vector3 rolePosition, Vector3 offset)
    {
        if (curMoveFood >= objContainers.Length)
        {
            Log.Warning("MoveFoodToMouth: every piece has been fed");
            return;
        }

        var container = objContainers[curMoveFood];
        container.sushiToEat?.ReadyToEat();
        container.Transform.Position = rolePosition + new Vector3(0f, -0.28f, 0f) + offset;
        curMoveFood++;
    }
}
