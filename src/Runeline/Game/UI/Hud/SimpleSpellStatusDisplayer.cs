using Engine;

namespace Runeline;

/// <summary>A read-only view of one spell's runes: its core, its echo and its supports, each shown only where a rune sits.</summary>
public sealed class SimpleSpellStatusDisplayer : Component
{
    public Image? main;
    public Image? second;
    public List<Image> supports = new();

    public void DisplaySpell(SpellArtifacts spell)
    {
        Show(main, spell.Main);
        Show(second, spell.Second);
        for (var i = 0; i < supports.Count; i++)
            Show(supports[i], i < spell.Supporters.Count ? spell.Supporters[i] : null);
    }

    static void Show(Image? image, ArtifactSO? rune)
    {
        if (image == null)
            return;
        var shown = rune != null && !rune.IsNullArtifact;
        image.SceneObject.SetActive(shown);
        if (shown)
            image.Material = rune!.IconMat;
    }
}
