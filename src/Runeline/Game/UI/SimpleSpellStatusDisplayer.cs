using Engine;

namespace Runeline;

/// <summary>A spell at a glance: the icons of its main, second and supporter runes, each shown only when the slot holds a rune.</summary>
public sealed class SimpleSpellStatusDisplayer : Component
{
    public Image? main;
    public Image? second;

    /// <summary>One image per supporter slot, in slot order.</summary>
    public List<Image> supports = new();

    public void DisplaySpell(SpellArtifacts? spell)
    {
        Show(main, spell?.main);
        Show(second, spell?.second);
        for (var i = 0; i < supports.Count; i++)
            Show(supports[i], spell != null && i < spell.supporters.Count ? spell.supporters[i] : null);
    }

    static void Show(Image? image, ArtifactSO? rune)
    {
        if (image == null)
            return;
        var shown = rune != null && rune.type != ArtifactType.Null;
        image.SceneObject.SetActive(shown);
        if (!shown)
            return;
        if (rune!.IconMat != null)
            image.Material = rune.IconMat;
        image.Color = rune.iconColor1;
    }
}
