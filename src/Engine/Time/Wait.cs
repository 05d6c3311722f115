namespace Engine;

/// <summary>What a routine waits for before its next step. Yield null for the next frame.</summary>
public abstract class Wait
{
    /// <summary>Waits for the next frame; passes also while the time scale is 0.</summary>
    public static readonly Wait NextFrame = new WaitFrames(1);

    public static Wait Frames(int count) => new WaitFrames(count);

    /// <summary>Waits scaled seconds; stands still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, Clock.Scaled);

    public static Wait UnscaledSeconds(float seconds) => new WaitSeconds(seconds, Clock.Unscaled);

    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);

    public static Wait While(Func<bool> condition) => new WaitUntil(() => !condition());

    /// <summary>Returns the mark (a due frame or time) that <see cref="Done"/> compares with.</summary>
    internal abstract double Begin();

    internal abstract bool Done(double mark);

    internal enum Clock
    {
        Scaled,
        Unscaled,
    }

    sealed class WaitFrames(int count) : Wait
    {
        internal override double Begin() => Time.frameCount + Math.Max(1, count);

        internal override bool Done(double mark) => Time.frameCount >= mark;
    }

    sealed class WaitSeconds(float seconds, Clock clock) : Wait
    {
        double Now => clock == Clock.Scaled ? Time.time : Time.unscaledTime;

        internal override double Begin() => Now + seconds;

        internal override bool Done(double mark) => Now >= mark;
    }

    sealed class WaitUntil(Func<bool> condition) : Wait
    {
        internal override double Begin() => 0;

        internal override bool Done(double mark) => condition();
    }
}
