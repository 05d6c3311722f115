using Engine;

namespace Runeline;

/// <summary>
/// A kept hold on one use of a pooled effect. Once the copy has gone back to its pool (and perhaps out to
/// another caller) the hold reads as empty, so a brick, ball or spell never ends or feeds someone else's effect.
/// </summary>
public readonly struct FxRef<T>
    where T : PooledFx
{
    readonly T? fx;
    readonly int stamp;

    public FxRef(T? fx)
    {
        this.fx = fx;
        stamp = fx?.UseStamp ?? 0;
    }

    public static implicit operator FxRef<T>(T? fx) => new(fx);

    /// <summary>The same use is still running: the copy exists and has not been returned since.</summary>
    public bool IsAlive => fx.Exists() && fx.InUse && fx.UseStamp == stamp;

    /// <summary>The effect while this use runs, otherwise null.</summary>
    public T? Fx => IsAlive ? fx : null;

    public bool TryGet(out T effect)
    {
        effect = fx!;
        return IsAlive;
    }
}
