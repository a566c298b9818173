namespace Diorama;

/// <summary>
/// What a routine may yield. Yielding null waits one frame; yielding another routine or an enumerator waits
/// until it ends (an enumerator runs at once, nested).
/// </summary>
public abstract class Wait
{
    /// <summary>True once the routine may go on; asked once a frame, or once a step for step waits.</summary>
    internal abstract bool IsOver(Routine routine);

    internal virtual void Begin() { }

    internal virtual bool OnFixedStep => false;

    /// <summary>Scaled seconds: stands still at time scale 0. Zero or less waits one frame.</summary>
    public static Wait Seconds(double seconds) => new ForSeconds(seconds, realTime: false);

    /// <summary>Unscaled seconds, which pass whatever the time scale.</summary>
    public static Wait RealSeconds(double seconds) => new ForSeconds(seconds, realTime: true);

    /// <summary>Until just after the next fixed step.</summary>
    public static Wait FixedStep => new ForFixedStep();

    public static Wait Until(Func<bool> condition) => new ForCondition(condition, expected: true);

    public static Wait While(Func<bool> condition) => new ForCondition(condition, expected: false);

    /// <summary>Some number of frames; one frame is the same as yielding null.</summary>
    public static Wait Frames(int count) => new ForFrames(count);

    /// <summary>Until a task has completed, checked once a frame.</summary>
    public static Wait ForTask(Task task) => new ForCondition(() => task.IsCompleted, expected: true);

    sealed class ForSeconds(double seconds, bool realTime) : Wait
    {
        double deadline;
        long beginFrame;

        internal override void Begin()
        {
            deadline = (realTime ? Time.RealTime : Time.ScaledTime) + seconds;
            beginFrame = Time.FrameCount;
        }

        internal override bool IsOver(Routine routine) =>
            Time.FrameCount > beginFrame && (realTime ? Time.RealTime : Time.ScaledTime) >= deadline;
    }

    sealed class ForFixedStep : Wait
    {
        long beginStep;

        internal override void Begin() => beginStep = Time.FixedStepCount;

        internal override bool OnFixedStep => true;

        internal override bool IsOver(Routine routine) => Time.FixedStepCount > beginStep;
    }

    sealed class ForCondition(Func<bool> condition, bool expected) : Wait
    {
        internal override bool IsOver(Routine routine) => condition() == expected;
    }

    sealed class ForFrames(int count) : Wait
    {
        long target;

        internal override void Begin() => target = Time.FrameCount + Math.Max(1, count);

        internal override bool IsOver(Routine routine) => Time.FrameCount >= target;
    }
}
