using Engine;

namespace Runeline;

/// <summary>Shows a spell's main rune on its status display: the rune's colour and icon, a burst when it appears, and the show animation.</summary>
public class SpellEnchantFxSetter : Component
{
    public const string ANIMATOR_SHOW_KEY = "IsShow";

    public ParticleSystem? startParticle;
    public Animator? animator;
    public ColorSetterBase? colorSetter;
    public Renderer? iconRenderer;

    /// <summary>The colour property of the rune's icon material that tints the display.</summary>
    public string iconColorKey = "_Color";

    public void SetColorWithIcon(Material material) => SetColorAndIcon(material.GetColor(iconColorKey), material);

    public void SetColorAndIcon(Color color, Material material)
    {
        colorSetter?.SetColor(color);
        if (iconRenderer != null)
            iconRenderer.Material = material;
    }

    public void PlayFx()
    {
        startParticle?.Play();
        animator?.SetBool(ANIMATOR_SHOW_KEY, true);
    }

    public void StopFx() => animator?.SetBool(ANIMATOR_SHOW_KEY, false);
}
