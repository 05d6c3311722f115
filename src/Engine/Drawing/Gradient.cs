namespace Engine;

/// <summary>
/// Colour over a 0 to 1 span, from colour keys and separate alpha keys; blended between keys or stepped.
/// Used for particle colours, trails and lines.
/// </summary>
public sealed class Gradient
{
    /// <summary>Colour keys in time order; their alpha is ignored.</summary>
    public List<GradientColorKey> colorKeys = new();

    /// <summary>Alpha keys in time order.</summary>
    public List<GradientAlphaKey> alphaKeys = new();

    public GradientMode mode = GradientMode.Blend;

    public Gradient() { }

    /// <summary>A gradient from one colour (with its alpha) to another.</summary>
    public Gradient(Color from, Color to)
    {
        colorKeys.Add(new GradientColorKey(from, 0));
        colorKeys.Add(new GradientColorKey(to, 1));
        alphaKeys.Add(new GradientAlphaKey(from.a, 0));
        alphaKeys.Add(new GradientAlphaKey(to.a, 1));
    }

    /// <summary>The colour at a point of the span; no keys read as white, opaque.</summary>
    public Color Evaluate(float t)
    {
        var c = EvaluateColor(t);
        c.a = EvaluateAlpha(t);
        return c;
    }

    Color EvaluateColor(float t)
    {
        var n = colorKeys.Count;
        if (n == 0)
            return Color.white;
        if (t <= colorKeys[0].time)
            return colorKeys[0].color;
        for (var i = 1; i < n; i++)
        {
            var b = colorKeys[i];
            if (t > b.time)
                continue;
            var a = colorKeys[i - 1];
            if (mode == GradientMode.Fixed)
                return b.color;
            var span = b.time - a.time;
            return Color.Lerp(a.color, b.color, span <= 0 ? 1 : (t - a.time) / span);
        }
        return colorKeys[n - 1].color;
    }

    float EvaluateAlpha(float t)
    {
        var n = alphaKeys.Count;
        if (n == 0)
            return 1;
        if (t <= alphaKeys[0].time)
            return alphaKeys[0].alpha;
        for (var i = 1; i < n; i++)
        {
            var b = alphaKeys[i];
            if (t > b.time)
                continue;
            var a = alphaKeys[i - 1];
            if (mode == GradientMode.Fixed)
                return b.alpha;
            var span = b.time - a.time;
            var k = span <= 0 ? 1 : (t - a.time) / span;
            return a.alpha + (b.alpha - a.alpha) * k;
        }
        return alphaKeys[n - 1].alpha;
    }
}

public struct GradientColorKey
{
    public Color color;

    /// <summary>Where the key sits, 0 to 1.</summary>
    public float time;

    public GradientColorKey(Color color, float time)
    {
        this.color = color;
        this.time = time;
    }
}

public struct GradientAlphaKey
{
    public float alpha;

    /// <summary>Where the key sits, 0 to 1.</summary>
    public float time;

    public GradientAlphaKey(float alpha, float time)
    {
        this.alpha = alpha;
        this.time = time;
    }
}

/// <summary>Blend eases between keys; Fixed holds each key's colour up to its time.</summary>
public enum GradientMode
{
    Blend,
    Fixed,
}
