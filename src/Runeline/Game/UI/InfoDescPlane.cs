using Engine;

namespace Runeline;

/// <summary>The rune description panel of a screen: the rune it describes and whether it is shown.</summary>
public class InfoDescPlane : Component
{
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
    }

    public void Hide() => isShow = false;

    public void ClearItemDesc() => item = null;
}
