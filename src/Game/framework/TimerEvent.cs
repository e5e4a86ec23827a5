namespace AnimalDiner.Game.framework;

/// <summary>A named countdown owned by <see cref="CountTimer"/>; times in seconds of game time.</summary>
public class TimerEvent
{
    public Action callBack;
    public float curTime;
    public float originTime;
    public bool isRepeat;
    public string name;

    public TimerEvent(string name, float time, Action callBack, bool isRepeat)
    {
        this.name = name;
        curTime = time;
        originTime = time;
        this.callBack = callBack;
        this.isRepeat = isRepeat;
    }
}
