namespace Quadrine.Engine;

/// <summary>What a routine yields. A wait holds no progress, so one object can serve any number of routines.</summary>
public abstract class Wait
{
    /// <summary>Resumes in the next frame, after the updates.</summary>
    public static readonly Wait Frame = new Timed(0, scaled: false);

    /// <summary>Resumes after the late updates and the layout, in this frame if that moment is still to come.</summary>
    public static readonly Wait EndOfFrame = new Timed(0, scaled: false);

    /// <summary>Zero still waits for the next frame.</summary>
    public static Wait Seconds(float seconds) => new Timed(seconds, scaled: true);

    public static Wait RealSeconds(float seconds) => new Timed(seconds, scaled: false);

    /// <summary>Tested at once, then once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition);

    public static Wait While(Func<bool> condition) => new Condition(() => !condition());

    public static Wait For(Task task) => new Condition(() => task.IsCompleted);

    /// <summary>Runs the steps as part of the yielding routine, so that stopping it stops them too.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new Nested(steps);

    /// <summary>A routine that yields a wait which is over already goes straight on.</summary>
    protected internal virtual bool IsOver => false;

    internal sealed class Timed(float seconds, bool scaled) : Wait
    {
        public double Now => scaled ? Clock.Time : Clock.RealTime;

        public double Deadline => Now + seconds - Clock.Tolerance;
    }

    internal sealed class Nested(IEnumerator<Wait> steps) : Wait
    {
        public IEnumerator<Wait> Steps => steps;
    }

    sealed class Condition(Func<bool> holds) : Wait
    {
        protected internal override bool IsOver => holds();
    }
}
