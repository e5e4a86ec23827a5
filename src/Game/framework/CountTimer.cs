using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.framework;

/// <summary>
/// Named timers that repeat or fire once. A one-shot firing ends the frame's walk, so its callback may add or
/// remove timers safely; the timers after it are not advanced in that frame.
/// </summary>
public class CountTimer : Singleton<CountTimer>
{
    public List<TimerEvent> listTimers = new();

    public TimerEvent AddTimer(string name, float time, Action callBack, bool isRepeat)
    {
        var timer = new TimerEvent(name, time, callBack, isRepeat);
        listTimers.Add(timer);
        return timer;
    }

    public void RemoveTimer(TimerEvent timerEvent) => listTimers.Remove(timerEvent);

    public void RemoveTimer(string name)
    {
        var index = listTimers.FindIndex(t => t.name == name);
        if (index >= 0)
        {
            listTimers.RemoveAt(index);
        }
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < listTimers.Count; i++)
        {
            var timer = listTimers[i];
            timer.curTime -= Time.DeltaTime;
            if (timer.curTime > 0)
            {
                continue;
            }

            timer.callBack();
            if (timer.isRepeat)
            {
                timer.curTime = timer.originTime;
                continue;
            }

            listTimers.Remove(timer);
            break;
        }
    }
}
