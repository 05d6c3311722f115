using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Tints a line: its colour is the gradient's middle, and a new colour makes the gradient that one colour.</summary>
public sealed class LineRendererColorSetter : ColorSetterBase
{
    public LineRenderer? targetRenderer;

    public override Color GetColor() => targetRenderer?.colorGradient.Evaluate(0.5f) ?? Color.white;

    protected override void DoSetColor(Color color) => targetRenderer?.colorGradient.SetKeys(color, color);
}

/// <summary>Tints a colour property of a renderer's own material.</summary>
public sealed class RendererMaterialColorSetter : ColorSetterBase
{
    public Renderer? targetRenderer;

    /// <summary>The material colour property.</summary>
    public string colorKey = "_Color";

    public override Color GetColor() => targetRenderer?.Material.GetColor(colorKey) ?? Color.white;

    protected override void DoSetColor(Color color) => targetRenderer?.Material.SetColor(colorKey, color);
}

/// <summary>Tints a trail: every colour key takes the colour, key times and the alpha keys stay.</summary>
public sealed class TrailColorSetter : ColorSetterBase
{
    public TrailRenderer? trailRenderer;

    public override Color GetColor() => trailRenderer?.colorGradient.Evaluate(0) ?? Color.white;

    protected override void DoSetColor(Color color)
    {
        if (trailRenderer == null)
            return;
        var keys = trailRenderer.colorGradient.colorKeys;
        for (var i = 0; i < keys.Count; i++)
            keys[i] = new GradientColorKey(color, keys[i].time);
    }
}

/// <summary>Tints the single start colour of a particle system.</summary>
public sealed class ParticleColorSetter : ColorSetterBase
{
    public ParticleSystem? particle;

    public override Color GetColor() => particle?.startColor.color ?? Color.white;

    protected override void DoSetColor(Color color)
    {
        if (particle == null)
            return;
        particle.startColor.mode = ParticleColorMode.Color;
        particle.startColor.color = color;
    }
}

/// <summary>Tints the single colour of a particle system's trails over their life.</summary>
public sealed class ParticalTrailColorSetter : ColorSetterBase
{
    public ParticleSystem? targetParticle;

    public override Color GetColor() => targetParticle?.trails.colorOverLifetime.color ?? Color.white;

    protected override void DoSetColor(Color color)
    {
        if (targetParticle == null)
            return;
        targetParticle.trails.colorOverLifetime.mode = ParticleColorMode.Color;
        targetParticle.trails.colorOverLifetime.color = color;
    }
}
