using AnimalDiner.Engine.Animation;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;

namespace AnimalDiner.Game.smallgames.pill;

/// <summary>
/// What the moving parts of some levels do: they start when the basket has arrived, and most of them stop
/// where they are once a pill has landed, so the basket can leave with it.
/// </summary>
public static class PillLevelRules
{
    public static void OnBasketArrived(int level, SceneObject basket, SceneObject? layout)
    {
        switch (level)
        {
            case 2 or 14 or 18:
                Move(Child(basket, "障碍 (1)"));
                Move(Child(basket, "障碍"));
                break;
            case 3:
                // Slow and short enough that a landing hold exists whenever the player fires.
                var patrol = basket.AddComponent<LeftRightMove>();
                patrol.moveSpeed = 0.4f;
                patrol.rightX = 5f;
                break;
            case 6 or 7:
                Move(Child(basket, "障碍"));
                Log.Info("开始动画");
                break;
            case 8 or 9 or 10:
                Move(Child(basket, "阻挡 (1)"));
                Move(Child(basket, "阻挡"));
                Log.Info("开始动画");
                break;
            case 13 or 20:
                Move(Named(layout, "小框"));
                Log.Info("开始动画");
                break;
            case 15:
                var animator = Named(layout, "小框 (1)")?.GetComponent<Animator>();
                animator?.SetBool("move", true);
                Log.Info("animator " + (animator?.Controller?.Name ?? "none"));
                break;
        }
    }

    public static void OnPillLanded(int level, SceneObject hit, SceneObject? layout)
    {
        switch (level)
        {
            case 3:
                // The patrol sits on the basket, which has to be free to leave.
                foreach (var patrol in layout?.GetComponentsInChildren<LeftRightMove>(true) ?? new List<LeftRightMove>())
                {
                    SceneObject.Destroy(patrol);
                }

                break;
            case 8 or 10:
                StopMoving(Named(layout, "阻挡"));
                StopMoving(Named(layout, "阻挡 (1)"));
                break;
            case 13:
                Log.Info("13");
                StopMoving(hit.Transform.Parent?.SceneObject);
                break;
            case 14 or 15 or 16:
                StopMoving(Named(layout, "障碍"));
                StopMoving(Named(layout, "障碍 (1)"));
                break;
            case 17:
                var brick = Named(layout, "砖")?.GetComponent<Rigidbody2D>();
                if (brick != null)
                {
                    brick.Constraints = RigidbodyConstraints2D.FreezeAll;
                }

                break;
            case 20:
                StopMoving(Named(layout, "小框"));
                break;
        }
    }

    /// <summary>The first object of that name in the layout (the layout itself included).</summary>
    public static SceneObject? Named(SceneObject? layout, string name)
    {
        if (layout == null || layout.IsDestroyed)
        {
            return null;
        }

        if (layout.Name == name)
        {
            return layout;
        }

        foreach (var child in layout.Transform.Children)
        {
            if (Named(child.SceneObject, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? Child(SceneObject basket, string name) => basket.Transform.Find(name)?.SceneObject;

    private static void Move(SceneObject? obj) => obj?.GetComponent<Animator>()?.SetBool("move", true);

    private static void StopMoving(SceneObject? obj)
    {
        var animator = obj?.GetComponent<Animator>();
        if (animator != null)
        {
            SceneObject.Destroy(animator);
        }
    }
}
