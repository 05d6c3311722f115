/*
 * Registers itself with the time scale manager in OnNew, takes itself off in OnEnd, and supplies
 * its factor through GetPassTimeScale. A stackable effect caches the compounded factor whenever
 * its count changes; otherwise further stacks leave the factor alone.
 */
namespace Runeline;

/// <summary>Slows or speeds the world's time while it runs; a stackable one compounds with every stack.</summary>
public sealed class TimeScaleGlobalEffect : GlobalEffect, IGameTimeScaler
{
    /// <summary>Factor on the world's time, per stack when stackable.</summary>
    public float timeScale = 1f;
    public bool stackable;

    [NonSerialized]
    float totalTimeScale = 1f;

    [NonSerialized]
    int stack;

    static InGameTimeScaleManager? TimeScales => GameManager.Instance?.InGameTimeScaleManager;

    public override void OnNew(int stack)
    {
        base.OnNew(stack);
        if (stackable)
        {
            this.stack = stack;
            totalTimeScale = stack <= 0 ? 1f : MathF.Pow(timeScale, stack);
        }
        // Comes after the factor is set, so the manager cannot read an outdated one.
        TimeScales?.AddTimeScaleMultipy(this);
    }

    public override void OnReflesh(int stack)
    {
        base.OnReflesh(stack);
        if (stackable)
        {
            this.stack += stack;
            // Worked out from the whole count: 0.5 with 2 stacks is 0.25, and one more makes
            // 0.125.
            totalTimeScale = MathF.Pow(timeScale, this.stack);
        }
        TimeScales?.UpdateTimeScale(false);
    }

    public override void OnEnd()
    {
        base.OnEnd();
        TimeScales?.RemoveTimeScaleMultipy(this);
    }

    public float GetPassTimeScale(HashSet<string> syncStrings) => stackable ? totalTimeScale : timeScale;

    public string SyncString() => "";

    public override float GetEffectTextValue() => stackable ? stack : float.NaN;
}
