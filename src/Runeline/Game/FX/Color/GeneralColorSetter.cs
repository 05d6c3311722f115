using Engine;

namespace Runeline;

/// <summary>Tints a pooled effect: the main colour of each listed renderer's own material, then the start colour of each listed particle system.</summary>
public sealed class GeneralColorSetter : Component
{
    static readonly int ColorId = ShaderProperty.Id("_Color");

    public List<Renderer> targetRenderers = new();
    public List<ParticleSystem> targetParticles = new();

    public void SetColor(Color color)
    {
        for (var i = 0; i < targetRenderers.Count; i++)
            targetRenderers[i]?.Material.SetColor(ColorId, color);
        for (var i = 0; i < targetParticles.Count; i++)
        {
            var p = targetParticles[i];
            if (p == null)
                continue;
            p.startColor.mode = ParticleColorMode.Color;
            p.startColor.color = color;
        }
    }
}
