using AnimalDiner.Engine.Core;
using AnimalDiner.Game.framework;

namespace AnimalDiner.Game.ui;

/// <summary>A dial whose hand turns once clockwise over <see cref="countdownTime"/> seconds.</summary>
public class UI_Countdown : Singleton<UI_Countdown>
{
    public enum State
    {
        pause = 0,
        running = 1,
        stop = 2,
    }

    public Transform? arrow;
    public float countdownTime = 10f;

    /// <summary>Degrees of the hand at time 0.</summary>
    public float offsetAngle = 90f;

    public float curTime;
    public State state = State.stop;

    /// <summary>Runs on from the current time (a finished turn stays finished until <see cref="Stop"/>).</summary>
    public void Run() => state = State.running;

    public void Stop()
    {
        curTime = 0f;
        state = State.stop;
    }

    public void Pause() => state = State.pause;

    protected override void OnFrame()
    {
        if (state != State.running)
        {
            return;
        }

        curTime = MathF.Min(curTime + Time.DeltaTime, countdownTime);
        if (arrow != null)
        {
            arrow.LocalRotation = -((curTime / countdownTime * 360f) - offsetAngle);
        }

        if (curTime >= countdownTime)
        {
            state = State.pause;
        }
    }
}
