namespace AnimalDiner.Engine.Timing;

/// <summary>
/// What a timed sequence can yield. Yielding null waits for the next frame; yielding another iterator runs it
/// as a nested sequence; yielding a <see cref="TimedSequence"/> waits for it to finish.
/// </summary>
public abstract class Wait
{
    public static readonly Wait NextFrame = new NextFrameWait();
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    public static Wait Seconds(float seconds) => new SecondsWait(seconds, realtime: false);

    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, realtime: true);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, whileTrue: false);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, whileTrue: true);

    internal sealed class NextFrameWait : Wait
    {
    }

    internal sealed class EndOfFrameWait : Wait
    {
    }

    internal sealed class SecondsWait : Wait
    {
        public SecondsWait(float seconds, bool realtime)
        {
            Duration = seconds;
            Realtime = realtime;
        }

        public float Duration { get; }

        public bool Realtime { get; }
    }

    internal sealed class ConditionWait : Wait
    {
        public ConditionWait(Func<bool> condition, bool whileTrue)
        {
            Condition = condition;
            WhileTrue = whileTrue;
        }

        public Func<bool> Condition { get; }

        public bool WhileTrue { get; }

        public bool Done => Condition() != WhileTrue;
    }
}
