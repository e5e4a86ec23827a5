using System.Numerics;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.restaurant;

/// <summary>How the plated-food row lines up at the restaurant customer and feeds it piece by piece.</summary>
public static class SushiContainersFeeding
{
    private static readonly Vector3 UnderMouth = new(0f, -0.28f, 0f);

    /// <summary>Puts container i one unit right of the one before, starting under the customer's mouth.</summary>
    public static void MoveFoodToRole(this SushiContainers row)
    {
        Log.Info("移动到盘中,激活动画器");
        var role = SceneObject.FindComponent<ResturantRole>();
        if (role == null)
        {
            Log.Warning("没有顾客可以上菜");
            return;
        }

        for (var i = 0; i < row.objContainers.Length; i++)
        {
            var container = row.objContainers[i];
            container.Transform.Position = role.Transform.Position + new Vector3(i, 0f, 0f) + UnderMouth + role.offset;
            var piece = container.sushiToEat;
            if (piece == null)
            {
                continue;
            }

            piece.Transform.LocalScale = Vector3.One;
            if (piece.Transform.ChildCount > 0)
            {
                var picture = piece.Transform.GetChild(0);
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

    /// <summary>Brings the next piece to the customer's mouth and starts its bite.</summary>
    public static void MoveFoodToMouth(this SushiContainers row)
    {
        if (row.curMoveFood >= row.objContainers.Length)
        {
            Log.Warning("没有可以喂的食物了");
            return;
        }

        var role = SceneObject.FindComponent<ResturantRole>();
        var container = row.objContainers[row.curMoveFood];
        container.sushiToEat?.ReadyToEat();
        if (role != null)
        {
            container.Transform.Position = role.Transform.Position + UnderMouth + role.offset;
        }

        row.curMoveFood++;
    }
}
