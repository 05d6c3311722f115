namespace Engine;

/// <summary>
/// A float curve over time made of keys with tangents (cubic Hermite between keys). Beyond its first and
/// last key it clamps, loops or ping-pongs by its own setting; values may leave 0 to 1.
/// </summary>
public sealed class Curve
{
    public List<CurveKey> keys = new();

    /// <summary>What happens before the first key.</summary>
    public CurveWrap preWrap = CurveWrap.Clamp;

    /// <summary>What happens after the last key.</summary>
    public CurveWrap postWrap = CurveWrap.Clamp;

    public Curve() { }

    public Curve(params CurveKey[] keys)
    {
        this.keys.AddRange(keys);
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new Curve(new CurveKey(t0, v0, slope, slope), new CurveKey(t1, v1, slope, slope));
    }

    /// <summary>A constant curve.</summary>
    public static Curve Constant(float value) => new(new CurveKey(0, value));

    public int Length => keys.Count;

    public float StartTime => keys.Count == 0 ? 0 : keys[0].time;
    public float EndTime => keys.Count == 0 ? 0 : keys[^1].time;

    public float Evaluate(float t)
    {
        var n = keys.Count;
        if (n == 0)
            return 0;
        if (n == 1)
            return keys[0].value;
        var first = keys[0].time;
        var last = keys[n - 1].time;
        var span = last - first;
        if (t < first)
            t = Wrap(t, first, span, preWrap);
        else if (t > last)
            t = Wrap(t, first, span, postWrap);
        if (t <= first)
            return keys[0].value;
        if (t >= last)
            return keys[n - 1].value;
        // Binary search for the segment holding t.
        int lo = 0,
            hi = n - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].time <= t)
                lo = mid;
            else
                hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        var dt = b.time - a.time;
        if (dt <= 0)
            return b.value;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent))
            return a.value;
        var s = (t - a.time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2 * s3 - 3 * s2 + 1;
        var h10 = s3 - 2 * s2 + s;
        var h01 = -2 * s3 + 3 * s2;
        var h11 = s3 - s2;
        return h00 * a.value + h10 * dt * a.outTangent + h01 * b.value + h11 * dt * b.inTangent;
    }

    static float Wrap(float t, float first, float span, CurveWrap mode)
    {
        if (span <= 0)
            return first;
        switch (mode)
        {
            case CurveWrap.Loop:
                var x = (t - first) % span;
                if (x < 0)
                    x += span;
                return first + x;
            case CurveWrap.PingPong:
                var y = (t - first) % (2 * span);
                if (y < 0)
                    y += 2 * span;
                return first + (y > span ? 2 * span - y : y);
            default:
                return t;
        }
    }
}

/// <summary>One key of a curve: time, value and the slopes on its two sides (infinite for a step).</summary>
public struct CurveKey
{
    public float time;
    public float value;
    public float inTangent;
    public float outTangent;

    public CurveKey(float time, float value, float inTangent = 0, float outTangent = 0)
    {
        this.time = time;
        this.value = value;
        this.inTangent = inTangent;
        this.outTangent = outTangent;
    }
}

public enum CurveWrap
{
    Clamp,
    Loop,
    PingPong,
}
