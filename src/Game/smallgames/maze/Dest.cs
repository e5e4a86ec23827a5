/*
 * Ends a maze level when the target block touches the exit. The trigger checks the block and asks
 * the level manager, then sends the block off and starts the delayed change of level.
 */
using System.Collections;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Physics;
using AnimalDiner.Engine.Timing;

namespace AnimalDiner.Game.smallgames.maze;

/// <summary>The exit of a layout: the target sushi reaching it slides out, and the level ends two seconds later.</summary>
public class Dest : Component
{
    public const string TargetTag = "mainTarget";

    public LevelManager? levelManager;

    private bool solved;

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (solved || other.Tag != TargetTag)
        {
            return;
        }

        // The tagged collider sits on a child; the sliding block is its parent.
        var block = other.Transform.Parent?.SceneObject.GetComponent<MoveObj>();
        if (block == null)
        {
            Log.Warning($"Dest: {other.SceneObject.Name} has no sliding block above it");
            return;
        }

        var manager = levelManager ?? SceneObject.FindComponent<LevelManager>();
        // A refusal leaves solved false, so a later touch is tried again.
        if (manager != null && !manager.TargetReachedExit())
        {
            return;
        }

        var tips = HuarongdaoTips.Instance;
        if (tips.firstRun)
        {
            Log.Info("需要注意移开所有的障碍物哦");
            tips.CloseTips();
        }

        // Set before the wait, so another touch cannot start a second level change.
        solved = true;
        levelManager = manager;
        block.Finished(FinishedDirection.moveRight);
        StartSequence(FinishLater());
    }

    private IEnumerator FinishLater()
    {
        yield return Wait.Seconds(2f);
        levelManager?.NextLevel();
    }
}
