namespace Runeline.Game.Reflection;

/// <summary>A phantom of the main ball, with its own count limit, that breaks when it reflects too often too quickly.</summary>
public class PhantomReflectionBall : SimpleReflectionBall
{
    /// <summary>Reflections within one window that destroy the phantom.</summary>
    public const int OVERLOAD_DESTROY_REQUEST_COUNT = 10;

    /// <summary>Length of the counting window in battle seconds.</summary>
    public const float OVERLOAD_DESTROY_REQUEST_DURATION = 1.5f;

    public PositionFx? phantomOverloadFx;

    /// <summary>Battle time at which the current counting window began.</summary>
    [NonSerialized]
    public float overloadDestroyTime;

    /// <summary>Reflections in the current window.</summary>
    [NonSerialized]
    public int overloadDestroyCount;
}
