using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.flow;

/// <summary>The cooking clock of a phase scene: seconds counted while it runs.</summary>
public class SushiMakeTimer : Singleton<SushiMakeTimer>
{
    public float allTime = 60f;
    public float curTime;
    public bool IsStart;

    public void StartTimer() => IsStart = true;

    public void StopTimer()
    {
        IsStart = false;
        curTime = 0;
    }

    protected override void OnFrame()
    {
        if (IsStart)
        {
            curTime = Math.Max(0, curTime + Time.DeltaTime);
        }
    }
}
