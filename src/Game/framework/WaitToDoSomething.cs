using System.Collections;
using System.Globalization;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Timing;

namespace AnimalDiner.Game.framework;

/// <summary>
/// Deferred calls in game time. Scene-bound: a wait still pending when its scene unloads never calls back.
/// </summary>
public class WaitToDoSomething : Singleton<WaitToDoSomething>
{
    /// <summary>Calls <paramref name="callback"/> once after <paramref name="waitTime"/> seconds (never in this frame).</summary>
    public TimedSequence DoThis(float waitTime, Action callback)
    {
        Log.Info(waitTime.ToString(CultureInfo.InvariantCulture) + "秒后启动协程");
        return StartSequence(WaitThenCall(waitTime, callback));
    }

    private static IEnumerator WaitThenCall(float waitTime, Action callback)
    {
        yield return Wait.Seconds(waitTime);
        callback();
    }
}
