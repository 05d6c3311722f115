using Engine;
using Runeline.Tools.Objects;

namespace Runeline;

/// <summary>Shows a spell's main rune on its status display: the rune's colour and icon, a burst when it appears, and the show animation.</summary>
public class SpellEnchantFxSetter : Component
{
    public const string ANIMATOR_SHOW_KEY = "IsShow";

    public ParticleSystem? startParticle;
    public Animator? animator;
    public ColorSetterBase? colorSetter;
    public Renderer? iconRenderer;

    /// <summary>
    /// When set, a new icon comes in behind its cover while the display is shown, so a change of rune never
    /// pops; a hidden display, whose cover cannot play, takes it at once. The same material changes nothing.
    /// </summary>
    public MaterialSwitcher? iconSwitcher;

    /// <summary>The colour property of the rune's icon material that tints the display.</summary>
    public string iconColorKey = "_Color";

    public void SetColorWithIcon(Material material) => SetColorAndIcon(material.GetColor(iconColorKey), material);

    public void SetColorAndIcon(Color color, Material material)
    {
        colorSetter?.SetColor(color);
        if (iconRenderer == null)
            return;
        if (iconSwitcher != null && iconSwitcher.mainRenderer == iconRenderer && iconSwitcher.SceneObject.ActiveInHierarchy)
        {
            if (iconRenderer.DrawMaterial != material)
                iconSwitcher.SwitcherMaterial(material);
        }
        else
            iconRenderer.Material = material;
    }

    public void PlayFx()
    {
        startParticle?.Play();
        animator?.SetBool(ANIMATOR_SHOW_KEY, true);
    }

    public void StopFx() => animator?.SetBool(ANIMATOR_SHOW_KEY, false);
}
