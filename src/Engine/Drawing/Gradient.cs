namespace Engine;

/// <summary>
/// A colour ramp over 0 to 1 made of colour keys and separate alpha keys, read by lines and trails along
/// their length. Keys may be given in any order; between keys the colour blends linearly or steps.
/// </summary>
public sealed class Gradient
{
    public List<GradientColorKey> colorKeys = new() { new(Color.white, 0), new(Color.white, 1) };
    public List<GradientAlphaKey> alphaKeys = new() { new(1, 0), new(1, 1) };

    /// <summary>Blend sets how colours meet between keys; fixed holds each key's colour up to the next.</summary>
    public GradientMode mode = GradientMode.Blend;

    public Gradient() { }

    public Gradient(Color start, Color end)
    {
        SetKeys(start, end);
    }

    /// <summary>A two-key gradient from one colour (with its alpha) to another.</summary>
    public void SetKeys(Color start, Color end)
    {
        colorKeys.Clear();
        colorKeys.Add(new GradientColorKey(start, 0));
        colorKeys.Add(new GradientColorKey(end, 1));
        alphaKeys.Clear();
        alphaKeys.Add(new GradientAlphaKey(start.a, 0));
        alphaKeys.Add(new GradientAlphaKey(end.a, 1));
    }

    /// <summary>The colour at <paramref name="t"/>, clamped to 0 to 1; a gradient without keys is white.</summary>
    public Color Evaluate(float t)
    {
        if (!(t >= 0))
            t = 0;
        else if (t > 1)
            t = 1;
        var c = EvaluateColor(t);
        c.a = EvaluateAlpha(t);
        return c;
    }

    Color EvaluateColor(float t)
    {
        var n = colorKeys.Count;
        if (n == 0)
            return Color.white;
        // Keys from content or code need not be sorted, so find the neighbours by a linear scan.
        int below = -1,
            above = -1;
        for (var i = 0; i < n; i++)
        {
            var k = colorKeys[i].time;
            if (k <= t && (below < 0 || k >= colorKeys[below].time))
                below = i;
            if (k >= t && (above < 0 || k < colorKeys[above].time))
                above = i;
        }
        if (below < 0)
            return colorKeys[above].color;
        if (above < 0 || above == below || mode == GradientMode.Fixed)
            return colorKeys[below].color;
        var a = colorKeys[below];
        var b = colorKeys[above];
        var span = b.time - a.time;
        return span <= 0 ? b.color : Color.LerpUnclamped(a.color, b.color, (t - a.time) / span);
    }

    float EvaluateAlpha(float t)
    {
        var n = alphaKeys.Count;
        if (n == 0)
            return 1;
        int below = -1,
            above = -1;
        for (var i = 0; i < n; i++)
        {
            var k = alphaKeys[i].time;
            if (k <= t && (below < 0 || k >= alphaKeys[below].time))
                below = i;
            if (k >= t && (above < 0 || k < alphaKeys[above].time))
                above = i;
        }
        if (below < 0)
            return alphaKeys[above].alpha;
        if (above < 0 || above == below || mode == GradientMode.Fixed)
            return alphaKeys[below].alpha;
        var a = alphaKeys[below];
        var b = alphaKeys[above];
        var span = b.time - a.time;
        return span <= 0 ? b.alpha : a.alpha + (b.alpha - a.alpha) * (t - a.time) / span;
    }
}

/// <summary>One colour of a gradient at a position from 0 to 1 (its alpha is ignored: alpha has its own keys).</summary>
public struct GradientColorKey
{
    public Color color;
    public float time;

    public GradientColorKey(Color color, float time)
    {
        this.color = color;
        this.time = time;
    }
}

/// <summary>One opacity of a gradient at a position from 0 to 1.</summary>
public struct GradientAlphaKey
{
    public float alpha;
    public float time;

    public GradientAlphaKey(float alpha, float time)
    {
        this.alpha = alpha;
        this.time = time;
    }
}

public enum GradientMode
{
    Blend,
    Fixed,
}
