using Engine;

namespace Runeline.Tools.Objects;

/// <summary>Swaps a renderer's material behind some visual cover, so the change never pops.</summary>
public abstract class MaterialSwitcher : Component
{
    public Renderer? mainRenderer;

    public Material? MainMaterial => mainRenderer?.Material;

    public abstract void SwitcherMaterial(Material nextMat);
}

/// <summary>Fades a cover in, swaps the material under it, fades the cover out.</summary>
public sealed class CoverMaterialSwitcher : MaterialSwitcher
{
    public Fader? coverFader;

    public override void SwitcherMaterial(Material nextMat)
    {
        if (coverFader == null)
        {
            if (mainRenderer != null)
                mainRenderer.Material = nextMat;
            return;
        }
        coverFader.FadeTo(
            1,
            () =>
            {
                if (mainRenderer != null)
                    mainRenderer.Material = nextMat;
                coverFader.FadeTo(0);
            }
        );
    }
}

/// <summary>Flashes to full at once, swaps the material, and lets the flash fade away.</summary>
public sealed class FlashMaterialSwitcher : MaterialSwitcher
{
    public Fader? flashFader;

    public override void SwitcherMaterial(Material nextMat)
    {
        flashFader?.SetAlpha(1);
        if (mainRenderer != null)
            mainRenderer.Material = nextMat;
        flashFader?.FadeTo(0);
    }
}
