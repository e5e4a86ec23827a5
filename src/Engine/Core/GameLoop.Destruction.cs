/*
 * Carries out destruction at the end of the frame, so that objects stay usable for the rest of the
 * frame that destroyed them. QueueDestroy files a target as due now or later, and EndOfFrame moves
 * due ones into the queue and drains it through DestroyNow or DestroyComponentNow. Both end in
 * FinishComponent, which runs the last callbacks and cancels timed work. The loop's lists keep
 * destroyed components until listsNeedCompaction triggers a sweep.
 */
namespace AnimalDiner.Engine.Core;

public static partial class GameLoop
{
    internal static void QueueDestroy(object target, float delay)
    {
        if (delay > 0)
        {
            DelayedDestroy.Add((target, Time.TimeExact + delay));
            return;
        }

        switch (target)
        {
            case SceneObject { IsDestroyed: true }:
            case Component { IsDestroyed: true }:
                return;
            case Component c:
                c.destroyQueued = true;
                break;
        }

        // A target queued twice is harmless: the second pass finds IsDestroyed set and returns.
        DestroyQueue.Add(target);
    }

    private static void EndOfFrame()
    {
        Timing.Scheduler.ResumeEndOfFrame();
        if (DelayedDestroy.Count > 0)
        {
            // Goes backwards so that RemoveAt does not shift entries still to be visited.
            for (var i = DelayedDestroy.Count - 1; i >= 0; i--)
            {
                // The small margin lets a target fall due this frame when rounding leaves the
                // clock just short of its time.
                if (DelayedDestroy[i].Due <= Time.TimeExact + 1e-7)
                {
                    DestroyQueue.Add(DelayedDestroy[i].Target);
                    DelayedDestroy.RemoveAt(i);
                }
            }
        }

        // Destroy callbacks may destroy more; drain until quiet.
        while (DestroyQueue.Count > 0)
        {
            // Works on a copy, so callbacks can add to DestroyQueue during the loop; those
            // additions form the next batch of this same frame.
            using var batch = new PooledCopy<object>(DestroyQueue);
            DestroyQueue.Clear();
            foreach (var t in batch.Items)
            {
                switch (t)
                {
                    case SceneObject o:
                        DestroyNow(o);
                        break;
                    case Component c:
                        DestroyComponentNow(c);
                        break;
                }
            }
        }

        SceneManager.ProcessPendingLoads();
        // Comes after the scene loads so that components destroyed by them are swept in the same
        // pass.
        if (listsNeedCompaction)
        {
            UpdateList.RemoveAll(static c => c.IsDestroyed);
            PhysicsList.RemoveAll(static c => c.IsDestroyed);
            LateList.RemoveAll(static c => c.IsDestroyed);
            AllCreated.RemoveAll(static c => c.IsDestroyed);
            listsNeedCompaction = false;
        }

        RunSystems(FrameStage.EndOfFrame);
    }

    /// <summary>Destroys an object and its hierarchy at once, running every destroy callback.</summary>
    internal static void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed)
        {
            return;
        }

        // Set before any callback runs, so a nested call for the same object returns at once.
        // Children are finished before the object's own components.
        o.IsDestroyed = true;
        // Iterates a copy because each child detaches itself from this transform as it is
        // destroyed.
        foreach (var child in o.Transform.Children.ToArray())
        {
            DestroyNow(child.SceneObject);
        }

        foreach (var c in o.Components.ToArray())
        {
            FinishComponent(c);
        }

        if (o.Transform.Parent == null)
        {
            o.Scene.RemoveRoot(o);
        }
        else
        {
            o.Transform.DetachFromParentForDestroy();
        }
    }

    internal static void DestroySceneNow(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
        {
            DestroyNow(root);
        }

        // Drops delayed entries whose target has just died, so they do not linger until their time
        // comes.
        DelayedDestroy.RemoveAll(d => d.Target switch
        {
            SceneObject so => so.IsDestroyed,
            Component c => c.IsDestroyed,
            _ => true,
        });
    }

    private static void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        FinishComponent(c);
        c.SceneObject.RemoveComponent(c);
    }

    private static void FinishComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        // OnDisabled runs only if the component was last told it was enabled, and OnDestroyed
        // below only if OnCreated was reached.
        if (c.enabledCallbackState)
        {
            c.enabledCallbackState = false;
            Safe(c, static x => x.OnDisabled());
        }

        if (c.created)
        {
            Safe(c, static x => x.OnDestroyed());
        }

        // Marked after the callbacks, so the component still counts as alive inside them; a
        // sequence or deferred call started there is cancelled just below.
        c.IsDestroyed = true;
        PendingStart.Remove(c);
        PendingCreate.Remove(c);
        Timing.Scheduler.StopAll(c);
        Timing.Scheduler.CancelInvoke(c, null);
        listsNeedCompaction = true;
    }
}
