using Engine;

namespace Runeline;

/// <summary>The rune description panel of a screen: the rune it describes and whether it is shown.</summary>
public class InfoDescPlane : Component
{
    /// <summary>The rune's full name and its description.</summary>
    public Text? nameText;
    public Text? descText;

    [NonSerialized]
    ArtifactSO? item;

    [NonSerialized]
    bool isShow;

    public ArtifactSO? Item => item;
    public bool IsShow => isShow;

    public void ShowArtifactDesc(ArtifactSO rune)
    {
        item = rune;
        isShow = true;
        nameText?.SetText(rune.ArtifactFullNameString());
        descText?.SetText(rune.DescString());
        if (nameText != null || descText != null)
            SceneObject.SetActive(true);
    }

    public void Hide()
    {
        isShow = false;
        if (nameText != null || descText != null)
            SceneObject.SetActive(false);
    }

    public void ClearItemDesc() => item = null;
}
