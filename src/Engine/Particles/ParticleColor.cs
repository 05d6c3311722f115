namespace Engine;

/// <summary>
/// A particle's start colour in one of five ways: one colour, a gradient over the system's cycle, random
/// between two colours, random between two gradients over the cycle, or a random point of one gradient.
/// </summary>
public sealed class ParticleColor
{
    public ParticleColorMode mode = ParticleColorMode.Color;

    /// <summary>The colour, or the first of two.</summary>
    public Color color = Color.white;

    public Color colorMax = Color.white;

    /// <summary>The gradient, or the first of two.</summary>
    public Gradient? gradient;

    public Gradient? gradientMax;

    public ParticleColor() { }

    public ParticleColor(Color color)
    {
        this.color = color;
    }

    /// <summary>The colour at a point of the system's cycle (0 to 1) for a random number from 0 to 1.</summary>
    public Color Evaluate(float cycle, float random) =>
        mode switch
        {
            ParticleColorMode.TwoColors => Color.LerpUnclamped(color, colorMax, random),
            ParticleColorMode.Gradient => gradient?.Evaluate(cycle) ?? color,
            ParticleColorMode.TwoGradients => Color.LerpUnclamped(
                gradient?.Evaluate(cycle) ?? color,
                gradientMax?.Evaluate(cycle) ?? colorMax,
                random
            ),
            ParticleColorMode.RandomColor => gradient?.Evaluate(random) ?? color,
            _ => color,
        };

    /// <summary>Multiplies the alpha of every colour and gradient key, as fading a whole effect does.</summary>
    public void MultiplyAlpha(float factor)
    {
        color.a *= factor;
        colorMax.a *= factor;
        Scale(gradient, factor);
        Scale(gradientMax, factor);
    }

    static void Scale(Gradient? g, float factor)
    {
        if (g == null)
            return;
        for (var i = 0; i < g.alphaKeys.Count; i++)
        {
            var k = g.alphaKeys[i];
            k.alpha *= factor;
            g.alphaKeys[i] = k;
        }
    }
}

public enum ParticleColorMode
{
    Color,
    Gradient,
    TwoColors,
    TwoGradients,
    RandomColor,
}
