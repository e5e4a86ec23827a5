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
}
