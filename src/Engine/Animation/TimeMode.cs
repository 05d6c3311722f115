namespace Engine;

/// <summary>Which clock drives an animator, a timeline or a particle system: scaled time stops in pauses, unscaled runs on.</summary>
public enum TimeMode
{
    Scaled,
    Unscaled,
}

/// <summary>The frame step for a clock choice.</summary>
public static class TimeModes
{
    public static float Delta(TimeMode mode) => mode == TimeMode.Unscaled ? Time.unscaledDeltaTime : Time.deltaTime;
}
