using System.Numerics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.restaurant;

/// <summary>The plated food carried from plating into the restaurant, one piece per container.</summary>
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
        if (!destoryOnLoad)
        {
            SceneObject.KeepAcrossLoads(SceneObject);
        }

        Log.Info("关闭动画器");
        foreach (var c in objContainers)
        {
            if (c.sushiToEat?.animator != null)
            {
                c.sushiToEat.animator.Enabled = false;
            }
        }
    }

    public void ReadyToBeEat()
    {
        foreach (var c in objContainers)
        {
            c.sushiToEat?.Transform.SetParent(c.Transform, true);
        }
    }

    public void MoveFoodToRole(Vector3 rolePosition, Vector3 offset)
    {
        Log.Info("移动到盘中,激活动画器");
        for (var i = 0; i < objContainers.Length; i++)
        {
            var container = objContainers[i];
            container.Transform.Position = rolePosition + new Vector3(i, 0f, 0f) + new Vector3(0f, -0.28f, 0f) + offset;
            if (container.sushiToEat is { } piece)
            {
                piece.Transform.LocalScale = Vector3.One;
                if (piece.Transform.ChildCount > 0)
                {
                    piece.Transform.GetChild(0).LocalScale = new Vector3(0.2f, 0.2f, 0.2f);
                    piece.Transform.GetChild(0).LocalPosition = Vector3.Zero;
                }

                Log.Info(container.Name);
                if (piece.animator != null)
                {
                    piece.animator.Enabled = true;
                }
            }
        }
    }

    public void MoveFoodToMouth(Vector3 rolePosition, Vector3 offset)
    {
        if (curMoveFood >= objContainers.Length)
        {
            return;
        }

        var container = objContainers[curMoveFood];
        container.sushiToEat?.ReadyToEat();
        container.Transform.Position = rolePosition + new Vector3(0f, -0.28f, 0f) + offset;
        curMoveFood++;
    }
}
